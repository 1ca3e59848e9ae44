using System.Runtime.CompilerServices;

namespace Vantorix.Engine.Physics.Internal;

/// <summary>
/// Two colliders in contact during one physics step, the one with the lower id first, with up to
/// <see cref="MaxContacts"/> contact points whose normals point from <see cref="A"/> toward <see cref="B"/>.
/// </summary>
internal struct CollisionPair
{
    public const int MaxContacts = 4;

    public long Key;
    public Collider A;
    public Collider B;

    /// <summary>False when both bodies sleep or neither could move: the pair is kept but not reported as staying.</summary>
    public bool Awake;

    public int ContactCount;
    public ContactBuffer Contacts;

    public static long MakeKey(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public void AddContact(ContactPoint contact)
    {
        if (ContactCount < MaxContacts)
            Contacts[ContactCount++] = contact;
    }

    [InlineArray(MaxContacts)]
    internal struct ContactBuffer
    {
        private ContactPoint _first;
    }
}
