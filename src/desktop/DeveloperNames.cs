using BrickDuel.Game.Content;
using BrickDuel.Game.Content.Stages;
using BrickDuel.Platform;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Desktop;

/// <summary>
/// Checks the stage and view names of the command line before any window opens, so that a typing
/// slip is an error that lists the names there are, not a run that quietly shows something else.
/// </summary>
internal static class DeveloperNames
{
    public static IReadOnlyList<string> Stages => [.. StageTable.Rows.Select(r => r.Scene)];

    /// <summary>What is wrong with the names asked for, or null.</summary>
    public static string? Problem(DesktopOptions options)
    {
        if (options.StageName is { } stage && StageTable.Find(stage) is null)
            return $"No stage '{stage}'. The stages are: {string.Join(", ", Stages)}.";
        if (options.ViewNames.Count == 0) return null;
        var views = ViewTemplates();
        var unknown = options.ViewNames.Where(v => !views.Contains(v)).ToList();
        if (unknown.Count == 0) return null;
        return $"No view template {string.Join(", ", unknown.Select(v => $"'{v}'"))}. The templates are: {string.Join(", ", views.Order(StringComparer.Ordinal))}.";
    }

    // The templates live on an engine, so a scratch one is set up only to read their names.
    private static HashSet<string> ViewTemplates()
    {
        using var engine = new Engine(new SceneRegistry(), new MemoryPreferences());
        GameBoot.Install(engine);
        return [.. engine.Templates.Paths];
    }
}
