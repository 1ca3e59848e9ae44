using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

// A separate process that writes preference keys as fast as it can, so tests can kill it mid-stream or
// run two of it against one store file.
//
//   Vantorix.StoreWriter <store file> <key prefix> <count> [<go file>]     (count 0: until killed)
//   Vantorix.StoreWriter --add <store file> <key> <count> [<go file>]
//
// With a go file it opens the store, prints "ready" and waits for that file to appear before writing,
// so two writers can be started together.
// For each i it writes <prefix><i> = i, then <prefix>Last = i, then every tenth time the string
// <prefix>Text = "v<i>", and only then prints i on its own line: a printed number is a committed write.
// With --add it instead adds 1 to <key> count times, as a coin credit does, printing i after each.
// Exit code 0 when every write went through, 3 when the store logged any trouble, 2 on bad arguments.

var adding = args.Length > 0 && args[0] == "--add";
if (adding)
{
    args = args[1..];
}

if (args.Length is < 3 or > 4 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: Vantorix.StoreWriter [--add] <store file> <key prefix> <count> [<go file>]");
    return 2;
}

var prefix = args[1];
var log = new MemoryLog();
using (var store = new SqlitePreferenceStore(args[0], log))
{
    var output = Console.Out;
    if (args.Length == 4)
    {
        output.WriteLine("ready");
        output.Flush();
        while (!File.Exists(args[3]))
        {
            Thread.Sleep(1);
        }
    }

    for (var i = 0; count == 0 || i < count; i++)
    {
        if (adding)
        {
            store.AddInt(prefix, 1);
            output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            output.Flush();
            continue;
        }

        store.SetInt(prefix + i.ToString(CultureInfo.InvariantCulture), i);
        store.SetInt(prefix + "Last", i);
        if (i % 10 == 0)
        {
            store.SetString(prefix + "Text", "v" + i.ToString(CultureInfo.InvariantCulture));
        }

        output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
        output.Flush();
    }
}

foreach (var line in log.Lines)
{
    Console.Error.WriteLine(line);
}

return log.Lines.Count == 0 ? 0 : 3;
