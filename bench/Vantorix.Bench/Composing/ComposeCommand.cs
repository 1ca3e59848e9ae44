using System.Globalization;

namespace Vantorix.Bench.Composing;

/// <summary>
/// `bench compose [--trial-flat N] [--out DIR] [--beat BEAT]... [LEVEL...]`: writes draft course
/// files for the difficult tier from their recipes and prints each ride's estimated length.
/// --trial-flat lengthens the opening flat, to try a course under a bike that rolls further before
/// control; --beat writes, for each level given, a probe course of those beats alone.
/// </summary>
internal static class ComposeCommand
{
    public static int Run(string[] args)
    {
        string output = Path.Combine("src", "Vantorix.Game", "Content", "Courses");
        float trialFlat = 0f;
        var levels = new List<int>();
        var probe = new List<string>();
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length)
                output = args[++i];
            else if (args[i] == "--trial-flat" && i + 1 < args.Length)
                trialFlat = float.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--beat" && i + 1 < args.Length)
                probe.Add(args[++i]);
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out int level))
                levels.Add(level);
            else
            {
                Console.WriteLine("usage: bench compose [--trial-flat N] [--out DIR] [--beat BEAT]... [LEVEL...]");
                return 2;
            }
        }
        Directory.CreateDirectory(output);
        IEnumerable<CourseRecipe> recipes = probe.Count > 0
            ? levels.Select(l => new CourseRecipe(l, "Probe", "one beat alone, to try it", [.. probe, "table 1 10 4", "table 1 10 4"]))
            : DifficultTierRecipes.All.Where(r => levels.Count == 0 || levels.Contains(r.Level));
        foreach (CourseRecipe recipe in recipes)
        {
            (string json, float seconds) = CourseComposer.Compose(recipe, trialFlat);
            File.WriteAllText(Path.Combine(output, string.Create(CultureInfo.InvariantCulture, $"level{recipe.Level:00}.json")), json);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {recipe.Level,3} {recipe.Name,-24} about {seconds,5:0.0} s{(recipe.Timed ? " (timed)" : "")}"));
        }
        return 0;
    }
}
