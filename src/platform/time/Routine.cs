using System.Collections;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Platform.Time;

/// <summary>
/// A timed routine owned by a behaviour. It yields <c>null</c> for one frame, a
/// <see cref="YieldInstruction"/>, an <see cref="AsyncOperation"/>, another routine, or a nested
/// enumerator; the engine resumes it once per frame, after the components' updates.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;
    private int _resumeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        _stack.Clear();
        _waitingOn = null;
    }

    /// <summary>Advances the routine as far as it goes this frame.</summary>
    internal void Step(Engine engine)
    {
        if (IsFinished) return;
        var time = engine.Time;
        if (time.FrameCount < _resumeFrame) return;
        if (_waitingOn is not null && StillWaiting(_waitingOn, time)) return;
        _waitingOn = null;

        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {Owner}");
                Stop();
                return;
            }
            // The body may have stopped this routine (hiding or destroying its own object, say).
            if (IsFinished) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            if (current is YieldInstruction instruction) instruction.Begin(time);
            _waitingOn = current;
            // Whatever it waits on, a routine resumes no sooner than the next frame.
            _resumeFrame = time.FrameCount + 1;
            return;
        }
        IsFinished = true;
        Owner.Routines.Remove(this);
    }

    private static bool StillWaiting(object waitingOn, FrameTime time) => waitingOn switch
    {
        YieldInstruction y => y.KeepWaiting(time),
        AsyncOperation op => !op.IsDone,
        Routine r => !r.IsFinished,
        _ => false,
    };
}
