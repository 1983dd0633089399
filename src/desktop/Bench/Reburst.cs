using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Time;

namespace BrickDuel.Desktop.Bench;

/// <summary>Sets its particle system off again every so often, with its audio source's clip as a one-shot.</summary>
internal sealed class Reburst : Behaviour
{
    private float _next;

    public float Every = 1.2f;

    protected override void Update()
    {
        if (GameTime.Time < _next) return;
        _next = GameTime.Time + Every;
        GetComponent<ParticleSystem>()?.Play();
        if (GetComponent<AudioSource>() is { } source) source.PlayOneShot(source.Clip);
    }
}
