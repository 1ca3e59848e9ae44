using System.Globalization;

namespace Vantorix.Bench.Composing;

/// <summary>
/// `bench compose [--trial-flat N] [--out DIR] [LEVEL...]`: writes draft course files for the
/// difficult tier from their recipes and prints each ride's estimated length. --trial-flat
/// lengthens the opening flat, to try a course under a bike that rolls further before control.
/// </summary>
internal static class ComposeCommand
{
    public static int Run(string[] args)
    {
        string output = Path.Combine("src", "Vantorix.Game", "Content", "Courses");
        float trialFlat = 0f;
        var levels = new List<int>();
        for (int i = 1; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length)
                output = args[++i];
            else if (args[i] == "--trial-flat" && i + 1 < args.Length)
                trialFlat = float.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out int level))
                levels.Add(level);
            else
            {
                Console.WriteLine("usage: bench compose [--trial-flat N] [--out DIR] [LEVEL...]");
                return 2;
            }
        }
        Directory.CreateDirectory(output);
        foreach (CourseRecipe recipe in DifficultTierRecipes.All.Where(r => levels.Count == 0 || levels.Contains(r.Level)))
        {
            (string json, float seconds) = CourseComposer.Compose(recipe, trialFlat);
            File.WriteAllText(Path.Combine(output, string.Create(CultureInfo.InvariantCulture, $"level{recipe.Level:00}.json")), json);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {recipe.Level,3} {recipe.Name,-24} about {seconds,5:0.0} s{(recipe.Timed ? " (timed)" : "")}"));
        }
        return 0;
    }
}
