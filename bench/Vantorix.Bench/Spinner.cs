using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Bench;

/// <summary>A component with a cheap frame call; some of them keep a delayed call pending.</summary>
internal sealed class Spinner : Component, IStart, IUpdate
{
    public bool DelayCallFarAhead { get; set; }

    public float Angle { get; private set; }

    public void Start()
    {
        if (DelayCallFarAhead)
            Invoke(nameof(Never), 1e6f);
    }

    public void Update()
    {
        Angle += Time.DeltaTime * 90f;
        Transform.LocalPosition = new Vector3(Angle, 0f, 0f);
    }

    private void Never()
    {
    }
}
