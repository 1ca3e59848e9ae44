using Vantorix.Engine;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Content;

namespace Vantorix.Game.Editor;

/// <summary>
/// The course editor: the course being edited drawn side-on as in play, over a grid, with the
/// palette, the bars and the course panel. It edits the session the runtime holds; without one it
/// starts a new course.
/// </summary>
public sealed class CourseEditorScene : SceneDefinition
{
    public const int Index = 5;

    public override string Name => "CourseEditor";

    public override int BuildIndex => Index;

    public override void Build(GameRuntime runtime)
    {
        GameBootstrap.EnsurePersistentObjects(runtime);
        EditorSession session = EditorFiles.Current(runtime) ?? EditorFiles.Open(runtime, null);
        OwnCourseScenes.Install(runtime);

        GameObject view = runtime.CreateGameObject("Editor Camera");
        view.Tag = Engine.Rendering.Camera.MainCameraTag;
        Engine.Rendering.Camera camera = view.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = EditorView.FieldOfView;
        camera.BackgroundColor = Color.FromHex("#1B2838");
        view.Transform.Position = session.View.CameraPosition;
        runtime.Rendering.Settings.SkyMaterial = null;

        GameObject light = runtime.CreateGameObject("Editor light");
        light.Transform.Rotation = Engine.Mathematics.Rotations.Euler(46f, 23f, 0f);
        Engine.Rendering.Light sun = light.AddComponent<Engine.Rendering.Light>();
        sun.Type = Engine.Rendering.LightType.Directional;
        sun.Intensity = 1.1f;

        GameObject root = runtime.CreateGameObject("CourseEditor");
        CourseDrawing drawing = root.AddComponent<CourseDrawing>();
        drawing.session = session;
        CourseEditor editor = root.AddComponent<CourseEditor>();
        editor.session = session;
        drawing.labels = EditorUi.Build(runtime, editor);
    }
}
