/*
 * Turns tuning chances into yes-or-no rolls for the computer player. Tune sets two of the chances
 * and the score balance from the level Start passes in. The static Is methods hand a chance to
 * Random, which rolls against the percentage from GetRate. They reach the tuning through This, set
 * in Awake; without an instance rolls fail, rates and balance are 0 and the master factor is 1.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Opponents;

/// <summary>The computer's tuning on a stage: a master factor on its chances, the chances themselves and its score balance.</summary>
public class AIConfigure : Behaviour
{
    public const int LEVEL_TUNING_FROM = 16;

    public static AIConfigure? This;

    public static int m_random;

    public float m_Master = 1f;
    public float m_ThinkDrop = 1f;
    public float m_DontMissDrop = 1f;
    public float m_ThinkAbountNextDrop = 1f;
    public int m_ScoreBlance;

    private static readonly float[] s_base = [0.3f, 0.5f, 0.5f, 0.7f, 0.7f];

    protected override void Awake() => This = this;

    protected override void Start() => Tune(GameBehaviour.GetCombineLevelIndex());

    protected override void OnDestroy()
    {
        // A newer instance that has taken over This stays registered.
        if (ReferenceEquals(This, this)) This = null;
    }

    /// <summary>Later stages cycle through five strengths that slowly grow with the stage.</summary>
    public void Tune(int level)
    {
        // Below this level the fields keep the values they already have.
        if (level < LEVEL_TUNING_FROM) return;
        int k = level % 5;
        float b = s_base[k];
        float c, limit;
        // The divisions are whole-number ones, so strength grows in steps: level 27 gives k = 2
        // and 0.5 + 1 * 0.04 = 0.54, under the 0.8 limit, with a score balance of 3.
        switch (k)
        {
            case 0: c = b + (level - 10) / 10 * 0.05f; limit = 0.7f; break;
            case 1: c = b + (level - 10) / 10 * 0.03f; limit = 0.75f; break;
            case 2: c = b + (level - 10) / 10 * 0.04f; limit = 0.8f; break;
            case 3: c = b + (level - 10) / 15 * 0.05f; limit = 0.85f; break;
            default: c = b + (level - 5) / 20 * 0.1f; limit = 1.0f; break;
        }
        if (c > limit) c = limit;
        m_ThinkDrop = c;
        m_DontMissDrop = c;
        m_ScoreBlance = k + 1;
    }

    public static bool Random(float chance)
    {
        m_random = LibraryBase.Random(0, 99);
        return This != null && m_random < GetRate(chance);
    }

    public static bool IsThinkDrop() => This != null && Random(This.m_ThinkDrop);

    public static bool IsDontMissDrop() => This != null && Random(This.m_DontMissDrop);

    public static bool IsThinkAbountNextDrop() => This != null && Random(This.m_ThinkAbountNextDrop);

    public static int GetScoreBlance() => This == null ? 0 : This.m_ScoreBlance;

    public static float GetMasterValue() => This == null ? 1f : This.m_Master;

    /// <summary>
    /// The cast drops any fraction; master 1 and chance 0.5 give 50, so rolls below 50 succeed.
    /// </summary>
    public static int GetRate(float chance) => This == null ? 0 : (int)(This.m_Master * chance * 100f);

    public static int GetThinkDropRate() => This == null ? 0 : GetRate(This.m_ThinkDrop);

    public static int GetThinkAbountNextDropRate() => This == null ? 0 : GetRate(This.m_ThinkAbountNextDrop);
}
