using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>
/// Keeps a stand-in camera on the main camera's last view: it copies the pose and the field of view
/// every frame while the main camera is on, and holds them once a panel switches the main camera off,
/// so the level stays on screen, still and dimmed, behind the panel.
/// </summary>
public sealed class StandInView : Component, ILateUpdate
{
    public GameObject? main;

    public void LateUpdate()
    {
        if (main is null || !main || !main.ActiveInHierarchy || main.GetComponent<Engine.Rendering.Camera>() is not { Enabled: true } view)
            return;
        Transform.Position = main.Transform.Position;
        Transform.Rotation = main.Transform.Rotation;
        if (GetComponent<Engine.Rendering.Camera>() is { } own)
        {
            own.FieldOfView = view.FieldOfView;
            own.BackgroundColor = view.BackgroundColor;
        }
    }
}
