/*
 * Tests the screenshot share control in a small scene of its own, on a headless host with a fake
 * screen of 1080 x 1920 and a temporary folder as the share target. The constructor builds and
 * starts this scene, so a test begins with the component ready. A press on shareScreenshot only
 * asks for the picture; the capture, the files and the message to the player come when the frame
 * is run. Tests therefore press, run a frame, and then read the folder, the label or the log.
 */
using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class SharescreenshotTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the file name predictable, and makes two shares in one test fall in the
    /// same second.
    /// </summary>
    private static readonly DateTime TakenAt = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    private readonly TempFolder _temp = new();
    private readonly string _folder;
    private readonly TestScreen _screen = new(1080, 1920);
    private readonly MemoryLog _log = new();
    private HeadlessHost _host = null!;
    private Sharescreenshot _share = null!;
    private Text _info = null!;

    /// <summary>
    /// The test framework makes a new instance for each test case, so this set-up is never shared.
    /// The services are registered before the scene starts.
    /// </summary>
    public SharescreenshotTests()
    {
        _folder = _temp.Path;
        _host = new HeadlessHost(new InMemoryPreferenceStore(), _log);
        _host.Runtime.Services.Register<IScreenCapture>(_screen);
        _host.Runtime.Services.Register<IShareService>(new DesktopShareService(_folder));
        // This delegate runs when the scene is started and fills _share and _info, which are
        // unusable until then.
        _host.Register(new DelegateSceneDefinition("Main", 2, runtime =>
        {
            GameObject control = runtime.CreateGameObject("Share");
            _share = control.AddComponent<Sharescreenshot>();
            _info = runtime.CreateGameObject("Share info").AddComponent<Text>();
            _share.shareInfoTxt = _info;
            _share.localNow = () => TakenAt;
        }));
        _host.Start("Main");
        _host.RunFrame();
    }

    /// <summary>
    /// The values are ten-thousandths of the screen, and fractions are dropped: 1080 x 3333 / 10000
    /// = 359.964 gives 359, and 1921 x 2500 / 10000 = 480.25 gives 480. A very small share comes
    /// out as 0.
    /// </summary>
    [Theory]
    [InlineData(10000, 10000, 1080, 1920, 1080, 1920)]
    [InlineData(5000, 10000, 1080, 1920, 540, 1920)]
    [InlineData(3333, 2500, 1080, 1921, 359, 480)]
    [InlineData(1, 1, 1080, 1920, 0, 0)]
    public void Capture_size_is_the_share_of_the_screen_with_the_remainder_dropped(
        int valueX, int valueY, int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), Sharescreenshot.CaptureSize(valueX, valueY, screenWidth, screenHeight));
    }

    [Fact]
    public void File_is_named_by_the_local_date_and_time()
    {
        Assert.Equal("2026-03-04-050607.png", Sharescreenshot.FileNameFor(TakenAt));
    }

    [Fact]
    public void Share_captures_the_rectangle_at_the_end_of_the_frame_and_tells_the_player_where_it_went()
    {
        _share.startX = 0.25f;
        _share.startY = 0.5f;
        _share.valueX = 5000;
        _share.valueY = 2500;

        _share.shareScreenshot();
        // Nothing is captured within the press itself; the picture is taken when the frame below
        // ends.
        Assert.Equal(0, _screen.CaptureCount);
        _host.RunFrame();

        // Start at 0.25 x 1080 = 270 and 0.5 x 1920 = 960; size 1080 x 5000 / 10000 = 540 and 1920
        // x 2500 / 10000 = 480.
        Assert.Equal((270, 960, 540, 480), _screen.LastRectangle);
        string picture = Path.Combine(_folder, "2026-03-04-050607.png");
        Assert.True(File.Exists(picture));
        Assert.Equal("Saved to " + _folder + "\n2026-03-04-050607.png", _info.Content);
        // The text to share lies beside the picture under the same name, with .txt as its ending.
        string message = File.ReadAllText(Path.ChangeExtension(picture, ".txt"));
        Assert.Contains("can you do that?", message, StringComparison.Ordinal);
        Assert.Contains("I challenge you to come and beat my highscore in this\nVantorix \nhttps://", message, StringComparison.Ordinal);
        Assert.False(_share.IsProcessing);
    }

    [Fact]
    public void Two_presses_in_one_frame_make_one_capture()
    {
        _share.shareScreenshot();
        _share.shareScreenshot();
        // Runs more frames than one capture needs, so a second request that had only been put off
        // would show up in the count.
        _host.RunFrames(3);

        Assert.Equal(1, _screen.CaptureCount);
    }

    [Fact]
    public void Failed_capture_is_logged_and_the_next_press_works()
    {
        _screen.FailCaptures = true;
        _share.shareScreenshot();
        _host.RunFrame();

        Assert.Contains("IssueThe screen could not be read.", _log.Lines);
        // If the busy state stayed set after a failure, later presses would be ignored, just as
        // the second press in one frame is.
        Assert.False(_share.IsProcessing);

        _screen.FailCaptures = false;
        _share.shareScreenshot();
        _host.RunFrame();

        // The fake screen counts the failed attempt too, so two means that one failed and one
        // succeeded.
        Assert.Equal(2, _screen.CaptureCount);
        Assert.StartsWith("Saved to ", _info.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_shares_in_the_same_second_write_the_same_file()
    {
        _share.shareScreenshot();
        _host.RunFrame();
        _share.shareScreenshot();
        _host.RunFrame();

        // File names go down to the second only, so the second share writes over the first and
        // does not fail on the existing file.
        Assert.Single(Directory.GetFiles(_folder, "*.png"));
    }

    /// <summary>
    /// Records the folders it is asked to open and reports success or failure as the test chooses,
    /// so no real file window is opened.
    /// </summary>
    private sealed class RecordingFolderOpener : IFolderOpener
    {
        public List<string> Opened { get; } = new();

        public bool Succeeds { get; set; } = true;

        public bool OpenFolder(string path)
        {
            Opened.Add(path);
            return Succeeds;
        }
    }

    [Fact]
    public void After_a_share_the_player_can_open_the_pictures_folder()
    {
        var opener = new RecordingFolderOpener();
        // Registered after the scene has started, so the component must look for the opener when
        // it is needed and not only at start-up.
        _host.Runtime.Services.Register<IFolderOpener>(opener);
        GameObject button = _host.Runtime.CreateGameObject("OpenShareFolder");
        button.SetActive(false);
        _share.openFolderBtn = button;

        _share.shareScreenshot();
        _host.RunFrame();
        Assert.True(button.ActiveSelf);

        _share.openShareFolder();
        Assert.Equal([_folder], opener.Opened);

        // The same press now fails, and the player must be told so in the label that held the
        // saved path.
        opener.Succeeds = false;
        _share.openShareFolder();
        Assert.StartsWith("The folder could not be opened", _info.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_folder_opener_the_open_control_stays_hidden_and_a_press_is_logged()
    {
        GameObject button = _host.Runtime.CreateGameObject("OpenShareFolder");
        button.SetActive(false);
        _share.openFolderBtn = button;

        _share.shareScreenshot();
        _host.RunFrame();
        // Calls the handler although its button is hidden, to show that a missing opener ends in a
        // log line and not in an exception.
        _share.openShareFolder();

        Assert.False(button.ActiveSelf);
        Assert.Contains("IssueNo folder opener is available.", _log.Lines);
    }

    public void Dispose()
    {
        // The host is shut down before the folder that its share service writes to is released.
        _host.Dispose();
        _temp.Dispose();
    }
}
