using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Rules;

/// <summary>
/// Puts a loose prop back where it started after a crash, so the respawned rider finds the course
/// as it was. While the crash flag is up, every frame schedules a reset 2 s later.
/// </summary>
#pragma warning disable CS8981 // the component keeps the name the levels know it by
public sealed class rigidfreeze : Component, IAwake, IOnEnable, IUpdate
{
    public Rigidbody? rb;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;

    public void Awake()
    {
        try
        {
            originalPosition = Transform.Position;
            originalRotation = Transform.Rotation;
        }
        catch (Exception)
        {
            // Keeps the identity pose.
        }
    }

    public void OnEnable()
    {
        try
        {
            rb = GetComponent<Rigidbody>();
        }
        catch (Exception)
        {
            // No body: only the pose is put back.
        }
    }

    public void Update()
    {
        try
        {
            if (Motorcycle_Controller.crash)
                Invoke(nameof(freeze), 2f);
        }
        catch (Exception)
        {
            // Try again next frame.
        }
    }

    public void freeze()
    {
        try
        {
            Transform.Position = originalPosition;
            Transform.Rotation = originalRotation;
            rb!.AngularVelocity = Vector3.Zero;
            rb.Sleep();
        }
        catch (Exception)
        {
            // The pose is back even without a body.
        }
    }
}
