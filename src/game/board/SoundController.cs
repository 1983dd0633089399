using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Board;

/// <summary>
/// The board's sound bank: single "Cross" and "Drop" sounds, and pitched banks for drawing,
/// releasing a drawing and scoring, copy i at pitch 1 + 0.1 × i. A step outside a bank plays
/// its first or last copy.
/// </summary>
public class SoundController : SoundControllerBase
{
    public const int SCORE_PITCHES = 11;
    public const int DRAW_RELEASE_PITCHES = 11;
    public const int DRAW_PITCHES = 9;

    public static SoundComponent? Cross;
    public static SoundComponent? Drop;
    public static SoundComponent?[] m_Score = [];
    public static SoundComponent?[] m_DrawRelease = [];
    public static SoundComponent?[] m_Draw = [];

    protected override void Start()
    {
        base.Start();
        Cross = Single("Cross");
        Drop = Single("Drop");
        m_Score = PitchInitialize(new SoundComponent?[SCORE_PITCHES], "Score");
        m_DrawRelease = PitchInitialize(new SoundComponent?[DRAW_RELEASE_PITCHES], "DrawRelease");
        m_Draw = PitchInitialize(new SoundComponent?[DRAW_PITCHES], "Draw");
        // Ready before the duel, so that a note's first play makes nothing.
        Prepare(m_Score);
        Prepare(m_DrawRelease);
        Prepare(m_Draw);
    }

    private static void Prepare(SoundComponent?[] pitches)
    {
        for (int i = 0; i < pitches.Length; i++) pitches[i]?.PrepareSource();
    }

    public static void Score(int step) => Pitch(step, m_Score, 0f);

    public static void Draw(int step) => Pitch(step, m_Draw, 0f);

    public static void DrawRelease(float delay, int step) => Pitch(step, m_DrawRelease, delay);

    private SoundComponent? Single(string name)
    {
        var child = Transform.Find(name);
        return child == null ? null : child.GetComponentInChildren<SoundComponent>(true);
    }
}
