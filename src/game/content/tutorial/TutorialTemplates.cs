/*
 * Gives the tutorial's objects their template paths with the factories behind them, and lists the
 * script's paths in script order. Register goes through the kind table and then the script; each
 * phase or step factory ends in Build, which creates an object, adds the behaviour for the step's
 * kind and fills in its text. ScriptPaths and Register both name steps through StepPath, so the
 * two agree as long as the script's list does not change in between.
 */
using BrickDuel.Game.Matching;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Tutorial;

/// <summary>
/// The tutorial's templates: one per phase kind ("Tutorial/Phase01" …), one per step of the
/// script ("Tutorial/Step01" …, the kind with its words), the explanation view and the caption.
/// </summary>
public static class TutorialTemplates
{
    public const string KIND_PREFIX = "Tutorial/Phase";
    /// <summary>
    /// The number after it has at least two digits: index 0 gives "Tutorial/Step01", index 9
    /// "Tutorial/Step10".
    /// </summary>
    public const string STEP_PREFIX = "Tutorial/Step";

    /// <summary>
    /// Each key is both a path suffix and the step kind that Build looks up, matched
    /// case-sensitively.
    /// </summary>
    private static readonly Dictionary<string, Func<GameObject, TutorialPhaseBehaviour>> Kinds = new()
    {
        ["01"] = go => go.AddComponent<TutorialPhase01>(),
        ["03"] = go => go.AddComponent<TutorialPhase03>(),
        ["A02"] = go => go.AddComponent<TutorialPhaseA02>(),
        ["07"] = go => go.AddComponent<TutorialPhase07>(),
        ["02"] = go => go.AddComponent<TutorialPhase02>(),
        ["04"] = go => go.AddComponent<TutorialPhase04>(),
        ["08"] = go => go.AddComponent<TutorialPhase08>(),
        ["A03"] = go => go.AddComponent<TutorialPhaseA03>(),
        ["05"] = go => go.AddComponent<TutorialPhase05>(),
        ["06"] = go => go.AddComponent<TutorialPhase06>(),
        ["A01"] = go => go.AddComponent<TutorialPhaseA01>(),
        ["09"] = go => go.AddComponent<TutorialPhase09>(),
        ["Com"] = go => go.AddComponent<TutorialPhaseCom>(),
    };

    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        foreach (var kind in Kinds.Keys)
        {
            string name = kind;
            t.Register(KIND_PREFIX + name, () => Build(new TutorialStep(name, null)));
        }
        var steps = TutorialScript.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            // The factory captures this local, fresh in each pass; capturing i would leave every
            // factory with its final value, steps.Count.
            var step = steps[i];
            t.Register(StepPath(i), () => Build(step));
        }
        t.Register(ViewMultiCrossGuide.TEMPLATE, MultiCrossGuideTemplate.Build);
        t.Register(TutorialCaptionBehaviour.TEMPLATE, TutorialCaptionTemplate.Build);
    }

    /// <summary>The template path of the script's step at the index, counted from 0.</summary>
    public static string StepPath(int index) => STEP_PREFIX + (index + 1).ToString("00");

    /// <summary>The script as the tutorial stage's phase list.</summary>
    public static List<string> ScriptPaths()
    {
        var paths = new List<string>(TutorialScript.Steps.Count);
        for (int i = 0; i < TutorialScript.Steps.Count; i++) paths.Add(StepPath(i));
        return paths;
    }

    private static GameObject Build(TutorialStep step)
    {
        var go = new GameObject("TutorialPhase" + step.Kind);
        // An unknown kind yields a bare object: no behaviour, and the step's text is dropped
        // without an error.
        if (!Kinds.TryGetValue(step.Kind, out var add)) return go;
        var phase = add(go);
        phase.m_text = step.Text;
        // Only a TutorialPhaseCom takes the cell; a null cell leaves vFromEnd as the component set
        // it.
        if (step.ComFromEnd is { } cell && phase is TutorialPhaseCom com) com.vFromEnd = cell;
        return go;
    }
}
