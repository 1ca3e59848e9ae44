using System.Collections;
using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Timing;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The share control: captures a rectangle of the screen once the frame is drawn, stores it as a PNG
/// in the data folder and hands it, with a challenge, to the platform's sharing. One capture at a time.
/// </summary>
public sealed class Sharescreenshot : Component
{
    public const string ChallengeLine = "I challenge you to come and beat my highscore in this";
    public const string TitleLine = "Vantorix ";
    public const string Subject = "can you do that?";
    public const string ShareType = "image/jpeg";
    public const string FileNamePattern = "yyyy-MM-dd-HHmmss";

    /// <summary>Left edge of the capture as a fraction of the screen width.</summary>
    public float startX;

    /// <summary>Bottom edge of the capture as a fraction of the screen height.</summary>
    public float startY;

    /// <summary>Capture width in ten-thousandths of the screen width.</summary>
    public int valueX = 10000;

    /// <summary>Capture height in ten-thousandths of the screen height.</summary>
    public int valueY = 10000;

    /// <summary>The game's store page, at the end of the share text, when the settings name none.</summary>
    public string storePageLink = "https://vantorix.example.com/store";

    /// <summary>Where the player is told what became of the share; optional.</summary>
    public Text? shareInfoTxt;

    /// <summary>Shown once a picture was saved (optional): the note with <see cref="shareInfoTxt"/> and the open-folder control.</summary>
    public GameObject? shareInfoPanel;

    /// <summary>The control that shows the saved picture's folder; shown only where the desktop can open folders.</summary>
    public GameObject? openFolderBtn;

    /// <summary>The local date and time that names the file.</summary>
    public Func<DateTime> localNow = static () => TimeProvider.System.GetLocalNow().DateTime;

    private bool isProcessing;

    /// <summary>A capture is under way; further presses are ignored.</summary>
    public bool IsProcessing => isProcessing;

    /// <summary>Where the latest share went, as the share service reported it.</summary>
    public string? LastSharedLocation { get; private set; }

    /// <summary>The share text: the challenge, the title and the store page, one per line.</summary>
    public string ShareText => ChallengeLine + "\n" + TitleLine + "\n" + StorePage;

    private string StorePage => Runtime.Services.Find<GameSettings>()?.StorePageUrl ?? storePageLink;

    public void shareScreenshot()
    {
        if (isProcessing)
            return;
        StartCoroutine(captureScreenshot());
    }

    /// <summary>The capture size in pixels: the fractions of the screen, remainders dropped.</summary>
    public static (int Width, int Height) CaptureSize(int valueX, int valueY, int screenWidth, int screenHeight) =>
        ((int)((long)valueX * screenWidth / 10000), (int)((long)valueY * screenHeight / 10000));

    /// <summary>The file name for a capture taken at this local time.</summary>
    public static string FileNameFor(DateTime localTime) =>
        localTime.ToString(FileNamePattern, CultureInfo.InvariantCulture) + ".png";

    public IEnumerator captureScreenshot()
    {
        isProcessing = true;
        yield return new WaitForEndOfFrame();
        try
        {
            string where = CaptureAndShare();
            LastSharedLocation = where;
            Tell(SavedMessage(where));
            if (openFolderBtn is not null && openFolderBtn)
                openFolderBtn.SetActive(Runtime.Services.Find<IFolderOpener>() is not null && Directory.Exists(FolderOf(where)));
        }
        catch (Exception error)
        {
            // One failed capture must not switch sharing off for the rest of the level.
            Log.Log("Issue" + error.Message);
            Tell("The screenshot could not be shared");
        }
        finally
        {
            isProcessing = false;
        }
    }

    private string CaptureAndShare()
    {
        IScreenCapture screen = Runtime.Services.Find<IScreenCapture>()
            ?? throw new InvalidOperationException("No screen capture is available.");
        IShareService share = Runtime.Services.Find<IShareService>()
            ?? throw new InvalidOperationException("No share service is available.");
        (int width, int height) = CaptureSize(valueX, valueY, screen.ScreenWidth, screen.ScreenHeight);
        int x = (int)(startX * screen.ScreenWidth);
        int y = (int)(startY * screen.ScreenHeight);
        byte[] png = PngEncoder.Encode(screen.ReadPixels(x, y, width, height));
        Directory.CreateDirectory(share.DataFolder);
        string path = Path.Combine(share.DataFolder, FileNameFor(localNow()));
        File.WriteAllBytes(path, png);
        return share.Share(new ShareRequest(path, ShareText, Subject, ShareType));
    }

    /// <summary>What the player reads once the picture is saved: the folder, then the file's name.</summary>
    public static string SavedMessage(string where) =>
        Path.IsPathFullyQualified(where) ? "Saved to " + FolderOf(where) + "\n" + Path.GetFileName(where) : "Saved to " + where;

    /// <summary>The open-folder control: the folder of the latest picture in the desktop's file manager.</summary>
    public void openShareFolder()
    {
        try
        {
            IFolderOpener opener = Runtime.Services.Find<IFolderOpener>()
                ?? throw new InvalidOperationException("No folder opener is available.");
            string folder = LastSharedLocation is { } where ? FolderOf(where) : Runtime.Services.Find<IShareService>()?.DataFolder ?? "";
            if (!opener.OpenFolder(folder))
                Tell("The folder could not be opened:\n" + folder);
        }
        catch (Exception error)
        {
            Log.Log("Issue" + error.Message);
        }
    }

    private static string FolderOf(string where) => Path.GetDirectoryName(where) ?? where;

    private void Tell(string message)
    {
        if (shareInfoTxt is not null && shareInfoTxt)
            shareInfoTxt.Content = message;
        if (shareInfoPanel is not null && shareInfoPanel)
            shareInfoPanel.SetActive(true);
    }
}
