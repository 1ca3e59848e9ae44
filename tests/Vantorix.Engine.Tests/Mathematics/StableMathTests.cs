using System.Numerics;
using System.Runtime.Intrinsics.X86;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Engine.Tests.Mathematics;

public sealed class StableMathTests
{
    // Lerps whose exact result differs between one fused multiply-add and a multiply then an add: the
    // expected bits are the fused ones, on every CPU and in every build.
    public static TheoryData<float, float, float, uint> FusedLerps => new()
    {
        { -1.5096162557601929f, 6.537042617797852f, 0.12380196154117584f, 0xBF036FC4u },
        { -5.535220623016357f, 2.5486643314361572f, 0.9477089643478394f, 0x40080F8Fu },
        { 2.7782692909240723f, -2.552049160003662f, 0.5477444529533386f, 0xBE10C6BAu },
        { 1.7112373113632202f, -0.9363124966621399f, 0.29976698756217957f, 0x3F6AE720u },
    };

    [Theory]
    [MemberData(nameof(FusedLerps))]
    public void Lerp_rounds_once_whatever_the_CPU(float from, float to, float amount, uint expectedBits)
    {
        Assert.Equal(expectedBits, BitConverter.SingleToUInt32Bits(StableMath.Lerp(from, to, amount)));
        Vector3 lerped = StableMath.Lerp(new Vector3(from), new Vector3(to), amount);
        Assert.Equal(expectedBits, BitConverter.SingleToUInt32Bits(lerped.Y));
    }

    // On a CPU with FMA the JIT fuses System.Numerics' multiply-adds: there these must give its bits,
    // which is what keeps the rides recorded on such machines riding the same everywhere else.
    [Fact]
    public void On_an_FMA_machine_they_give_the_bits_System_Numerics_gives_there()
    {
        if (!Fma.IsSupported)
            return;
        var random = new Random(11);
        float Next() => (float)(random.NextDouble() * 8.0 - 4.0);
        Vector3 NextVector() => new(Next(), Next(), Next());
        for (int i = 0; i < 2000; i++)
        {
            Vector3 a = NextVector(), b = NextVector();
            float t = (float)random.NextDouble();
            Quaternion p = Quaternion.Normalize(new Quaternion(NextVector(), Next()));
            Quaternion q = Quaternion.Normalize(new Quaternion(NextVector(), Next()));
            Matrix4x4 m = Matrix4x4.CreateFromQuaternion(p) * Matrix4x4.CreateTranslation(a);
            Matrix4x4 n = Matrix4x4.CreateScale(NextVector()) * Matrix4x4.CreateFromQuaternion(q);

            Assert.Equal(Vector3.Lerp(a, b, t), StableMath.Lerp(a, b, t));
            Assert.Equal(Vector4.Lerp(new Vector4(a, t), new Vector4(b, 1f), t), StableMath.Lerp(new Vector4(a, t), new Vector4(b, 1f), t));
            Assert.Equal(Quaternion.Lerp(p, q, t), StableMath.Lerp(p, q, t));
            Assert.Equal(Vector3.Transform(b, m), StableMath.Transform(b, m));
            Assert.Equal(Vector3.TransformNormal(b, m), StableMath.TransformNormal(b, m));
            Assert.Equal(m * n, StableMath.Multiply(m, n));
        }
    }

    [Fact]
    public void Lerp_of_rotations_takes_the_short_way()
    {
        Quaternion start = Quaternion.Identity;
        Quaternion sameTurnOtherSign = new(0f, 0f, -0.38268343f, -0.9238795f); // 45° about Z, negated

        Quaternion halfway = StableMath.Lerp(start, sameTurnOtherSign, 0.5f);

        Assert.True(halfway.W > 0.97f, $"went the long way round: {halfway}");
    }
}
