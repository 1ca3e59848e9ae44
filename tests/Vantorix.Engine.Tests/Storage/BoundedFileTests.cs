/*
 * Checks how paths are classified by FileKinds and how BoundedFile refuses what it should not
 * read. Tests name a kind of file in words, and Make creates it in a temporary directory and
 * returns its path. Calls that might hang on a pipe or device go through SpecialFiles.Within. The
 * cases need a Unix-like system, as they use named pipes and /dev.
 */
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>Files read from outside the game: plain files up to a limit, and a clear refusal of everything else, at once.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private const long Limit = 1024;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own directory, removed in
    /// Dispose.
    /// </summary>
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    public static TheoryData<string, FileKind> Kinds => new()
    {
        { "missing", FileKind.Missing },
        { "plain", FileKind.Regular },
        { "folder", FileKind.Directory },
        { "pipe", FileKind.Pipe },
        { "/dev/zero", FileKind.Device },
        { "link to a pipe", FileKind.Pipe },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_path_is_told_for_what_it_is_without_opening_it(string what, FileKind expected)
    {
        // Opening a pipe that has no writer blocks, so the kind has to come from the path alone. A
        // link is reported as what it points to.
        Assert.Equal(expected, SpecialFiles.Within(() => FileKinds.Of(Make(what))));
    }

    /// <summary>
    /// The sizes in the messages are rounded, so 1025 bytes reads as 1 KB and is still more than
    /// the 1 KB limit.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "missing", "there is no file" },
        { "folder", "it is a folder" },
        { "pipe", "it is a named pipe, not a file" },
        { "link to a pipe", "it is a named pipe, not a file" },
        { "/dev/zero", "it is a device, not a file" },
        { "/dev/urandom", "it is a device, not a file" },
        { "one byte too many", "it is 1 KB, more than the 1 KB a test file may be" },
        { "3 GB sparse", "it is 3.0 GB, more than the 1 KB a test file may be" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_a_plain_file_within_the_limit_is_refused_at_once_with_the_reason(string what, string reason)
    {
        string path = Make(what);

        // ThrowsAny also accepts types derived from IOException, such as FileNotFoundException.
        IOException refused = SpecialFiles.Within(() => Assert.ThrowsAny<IOException>(() => BoundedFile.ReadAllText(path, Limit, "a test file")));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_of_exactly_the_limit_is_read_whole_and_a_byte_order_mark_is_dropped()
    {
        string path = _directory.File("limit.json");
        // The mark takes 3 bytes and the braces 2, so 1024 - 5 = 1019 spaces fill the file to
        // exactly 1024 bytes. The text read back has 1021 characters, which shows that the limit
        // counts the mark but the text leaves it out.
        File.WriteAllText(path, "{" + new string(' ', (int)Limit - 5) + "}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        string text = BoundedFile.ReadAllText(path, Limit, "a test file");

        Assert.Equal(Limit - 3, text.Length);
        Assert.StartsWith("{", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Special_files_in_a_place_the_game_writes_are_refused_and_plain_or_missing_ones_allowed()
    {
        // These two calls pass simply by not throwing.
        FileKinds.RefuseSpecial(Make("missing"));
        FileKinds.RefuseSpecial(Make("plain"));

        IOException refused = Assert.ThrowsAny<IOException>(() => FileKinds.RefuseSpecial(Make("pipe")));
        Assert.Contains("is a named pipe, not a file", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The words become a file name with hyphens for spaces. Words without a case here are returned
    /// unchanged, which is how the /dev paths get through.
    /// </summary>
    private string Make(string what)
    {
        string path = _directory.File(what.Replace(' ', '-'));
        switch (what)
        {
            case "missing":
                return path;
            case "plain":
                File.WriteAllText(path, "{}");
                return path;
            case "folder":
                Directory.CreateDirectory(path);
                return path;
            case "pipe":
                return SpecialFiles.MakePipe(path);
            case "link to a pipe":
                // The pipe lies beside the link under its own name, so the path handed back is the
                // link itself.
                File.CreateSymbolicLink(path, SpecialFiles.MakePipe(path + ".target"));
                return path;
            case "one byte too many":
                File.WriteAllBytes(path, new byte[Limit + 1]);
                return path;
            case "3 GB sparse":
                using (var stream = new FileStream(path, FileMode.Create))
                {
                    // Only the length is set and no data is written, so the case stays quick. The
                    // L is needed because 3 << 30 does not fit in an int.
                    stream.SetLength(3L << 30);
                }

                return path;
            default:
                return what;
        }
    }
}
