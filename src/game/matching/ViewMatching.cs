using BrickDuel.Game.Framework;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Matching;

/// <summary>
/// The match search before a new stage ("Matching", on the fore canvas): names and flags flicker
/// by, then one is found and stays for the last second. Closing hands that identity to the
/// computer participant and starts the level's opening.
/// </summary>
public class ViewMatching : SingleViewBehaviour<ViewMatching>
{
    public const string TEMPLATE = "Matching";

    public const float MIN_DELAY = 1.65f;
    public const float MAX_DELAY = 3f;

    /// <summary>Seconds before the close at which the search stops on the found opponent.</summary>
    public const float FOUND_TIME = 1f;

    public GameObject? m_searching;
    public GameObject? m_found;
    public MatchSearching? m_matchsearching;

    /// <summary>Seconds until the view closes.</summary>
    public float fDelay;

    protected override void Awake()
    {
        base.Awake();
        m_matchsearching ??= GetComponentInChildren<MatchSearching>(true);
        if (m_matchsearching != null) m_matchsearching.followsSearch = true;
    }

    protected override void Start()
    {
        LibraryBase.UnloadScene((int)SceneLevel.LevelMap, null, null, null);
        fDelay = LibraryBase.Random(MIN_DELAY, MAX_DELAY);
    }

    protected override void Update()
    {
        if (fDelay <= 0) return;
        float before = fDelay;
        fDelay -= GameTime.DeltaTime;
        // The flicker runs on the search's clock up to the found moment, however the frames fall.
        if (m_matchsearching != null && m_matchsearching.Enabled && before > FOUND_TIME)
            m_matchsearching.Flicker(before - Math.Max(fDelay, FOUND_TIME));
        if (m_matchsearching != null && m_matchsearching.Enabled && fDelay <= FOUND_TIME)
        {
            if (m_searching != null) m_searching.SetActive(false);
            if (m_found != null) m_found.SetActive(true);
            // The flicker stops, so the last name and flag stay.
            m_matchsearching.Enabled = false;
        }
        if (fDelay <= 0) Release();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        HandOver();
        var stage = StageBehaviour.This;
        if (stage != null) stage.OnOpening();
    }

    // The opponent of the level is the one the search found. A searcher without a name or a
    // flag leaves the participant's own.
    private void HandOver()
    {
        var turns = TurnController.This;
        var com = turns == null ? null : turns.Com();
        if (com == null || m_matchsearching == null) return;
        string? name = m_matchsearching.GetHostName();
        var label = com.HostName();
        if (label != null && !string.IsNullOrEmpty(name)) label.Set(name, true);
        var sprite = m_matchsearching.GetFlagSprite();
        var flag = com.Flag();
        if (flag != null && sprite != null) flag.Set(sprite);
    }

    /// <summary>Opens the search unless it is open.</summary>
    public static void ON()
    {
        if (This != null) return;
        // The wallet belongs to the menus; over the search it would sit on the stage's cards.
        Metagame.Wallet.OFF();
        MainUI.Create(TEMPLATE, MainUI.Fore);
        // The search opens as the stage loads under the captured map: the capture stays over it,
        // so that the card is first seen over its own stage as the map fades, never over the map.
        SceneChanger.Current?.Transform.SetAsLastSibling();
    }
}
