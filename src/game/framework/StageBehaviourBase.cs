using BrickDuel.Game.Matching;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The life of one level, one per stage scene: opening, playing, stopped, and finally cleared or
/// failed. Other parts of the game ask <see cref="IsPlay"/> before they act on input, turns or
/// the board. The live stage is <see cref="Base"/>.
/// </summary>
public class StageBehaviourBase : FrameworkBehaviour
{
    public static StageBehaviourBase? Base;

    public bool isReady;
    public bool isPlay;
    public bool isClear;
    public bool isFailed;

    /// <summary>Game time at the stage's creation.</summary>
    public float fSince;

    /// <summary>Seconds of game time spent playing.</summary>
    public float fPlayTime;

    public int nScore;

    public static StageBehaviourBase? Get() => Base;

    protected override void Awake()
    {
        base.Awake();
        Base = this;
        fSince = GameTime.Time;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Base, this)) Base = null;
    }

    /// <summary>Resets the interface for a new level and, unless a view will do it later, opens it.</summary>
    protected override void Start()
    {
        ViewClear.OFF();
        ViewFailed.OFF();
        ViewFinish.OFF();

        InterfaceEventListener.Play(false);
        InterfaceEventListener.Main(true);
        InterfaceEventListener.Level(true);
        InterfaceEventListener.Score(0);

        var joypad = JoypadBehaviour.This;
        if (joypad != null)
        {
            joypad.Reset();
            LibraryBase.Active(joypad.GameObject);
        }
        var labels = StageLevel.Levels;
        for (int i = 0; i < labels.Count; i++) labels[i].Refresh();
        EffectBase.Clear();

        // Either view runs the opening itself when it closes.
        if (!ViewLoading.Is() && !ViewMatching.Is()) OnOpening();
    }

    protected override void Update()
    {
        if (IsPlay()) fPlayTime += GameTime.DeltaTime;
    }

    public virtual void NoteComplete() { }

    public virtual void Reset() { }

    /// <summary>Ends the level cleared; the clear view opens after the delay.</summary>
    public virtual bool Clear(float delay, bool compulsion)
    {
        if (!compulsion && !IsPlay() && IsComplete()) return false;
        ViewClear.ON(delay);
        isPlay = false;
        isClear = true;
        return true;
    }

    /// <summary>Ends the level failed; the failed view opens after the delay.</summary>
    public virtual bool Failed(float delay, bool compulsion)
    {
        if (!compulsion && !IsPlay() && IsComplete()) return false;
        ViewFailed.ON(delay);
        isFailed = true;
        isPlay = false;
        return true;
    }

    /// <summary>Enters play; false when the level is already being played.</summary>
    public virtual bool OnStart()
    {
        if (IsPlay()) return false;
        ViewTabToStart.OFF();
        Wallet.OFF();
        InterfaceEventListener.Main(false);
        InterfaceEventListener.Level(false);
        InterfaceEventListener.Play(true);
        isPlay = true;
        return true;
    }

    /// <summary>Called by the clear view when it first runs.</summary>
    public virtual void OnClear() => OnStop();

    /// <summary>Called by the failed view when it first runs.</summary>
    public virtual void OnFailed() => OnStop();

    public virtual void OnStop()
    {
        if (JoypadBehaviour.This is { } joypad) LibraryBase.Inactive(joypad.GameObject);
    }

    public virtual void Startup() => Log.Info("Stage " + Name + " startup");

    public virtual void Ready() => isReady = true;

    public virtual bool Play() => OnStart();

    public virtual bool IsReady() => isReady;

    public virtual bool IsPlay() => isPlay && !isClear && !isFailed;

    public virtual bool IsClear() => isClear;

    public virtual bool IsFailed() => isFailed;

    public virtual bool IsComplete() => isClear || isFailed;

    public virtual void Score(int value) => nScore += value;

    public virtual int Score() => nScore;

    public virtual bool CheckClear() => false;

    public virtual bool FailedCheck() => false;

    /// <summary>The level's opening: who takes the first turn.</summary>
    public virtual void OnOpening() { }

    /// <summary>Leaves play; the level then waits for its result.</summary>
    public virtual void Stop() => isPlay = false;

    public float GetTime() => fPlayTime;

    public float Since() => GameTime.Time - fSince;
}
