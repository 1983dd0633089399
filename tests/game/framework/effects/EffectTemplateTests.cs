/*
 * Tests the real effect templates that the game installs at boot. The main test puts each effect
 * into a running game, counts and locates its particles after one frame, then waits for the object
 * to destroy itself. It also checks that the list of effects and the number of behaviours return
 * to where they were, so an effect leaves nothing behind.
 */
using System.Numerics;
using BrickDuel.Game.Content.Effects;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Tests.Framework.Effects;

public class EffectTemplateTests
{
    // Each effect of the game: the least it throws out at once, and how long it may take to clear.
    [Theory]
    [InlineData(EffectTemplates.BrickEffect, 16, 0.6)]
    [InlineData(EffectTemplates.LineColsEffect, 30, 0.7)]
    [InlineData(EffectTemplates.LineRowsEffect, 30, 0.7)]
    [InlineData(EffectTemplates.BlockDestroyEffect, 14, 0.7)]
    [InlineData(EffectTemplates.Victory, 118, 2.4)]
    public void An_effect_bursts_where_it_is_put_and_destroys_itself_when_done(string path, int particles, double seconds)
    {
        using var game = new GameFixture();
        game.StepToMainScreen();
        // Taken before the effect exists, to compare with the count after it has gone.
        int behaviours = game.Engine.BehaviourCount;

        var effect = EffectBase.ON(2, -3, 0, path, 0f)!;
        var bursts = effect.GetComponentsInChildren<ParticleSystem>();
        game.Step();

        // The sum over all particle systems of the effect must match exactly, so a change to a
        // template's burst needs its row changed too: Victory gives 118 in total.
        Assert.Equal(particles, bursts.Sum(b => b.Count));
        // Fired where the effect was put, not where its template was built.
        Assert.All(bursts, b => Assert.All(b.Particles.ToArray(), p =>
        {
            Assert.True(p.Life <= seconds);
            Assert.True(Vector3.Distance(p.Position, b.Transform.Position) < 0.5f);
            Assert.True(Vector3.Distance(p.Position, new Vector3(2, -3, 0)) < 5f);
        }));
        Assert.Single(EffectBase.Effects);

        float start = GameTime.Time;
        // The 0.2 s on top of the row's time allows for the frames needed to notice the end and
        // destroy the object.
        Assert.True(game.Host.StepUntil(() => effect == null, seconds + 0.2));
        // Guards against an effect that vanishes almost at once, which the wait above would
        // accept.
        Assert.True(GameTime.Time - start > 0.2f);
        Assert.Empty(EffectBase.Effects);
        Assert.Equal(behaviours, game.Engine.BehaviourCount);
    }

    [Fact]
    public void Every_effect_path_of_the_game_is_installed_at_boot()
    {
        using var game = new GameFixture();

        // No frame is stepped, so the templates have to be there as soon as the game is built.
        Assert.All(EffectTemplates.Paths, path => Assert.True(game.Engine.Templates.Exists(path), path));
    }

    [Fact]
    public void A_line_sweep_lies_along_its_line()
    {
        using var game = new GameFixture();
        var cols = EffectBase.ON(0, 0, 0, EffectTemplates.LineColsEffect, 0f)!;
        var rows = EffectBase.ON(0, 0, 0, EffectTemplates.LineRowsEffect, 0f)!;

        var across = cols.Find("Band")!.GetComponent<ScaleCurveBehaviour>()!.m_Scale;
        var down = rows.Find("Band")!.GetComponent<ScaleCurveBehaviour>()!.m_Scale;

        // The columns sweep must be over five times as wide as it is tall, and the rows sweep the
        // reverse; swapped templates would fail both checks.
        Assert.True(across.X > 5 * across.Y);
        Assert.True(down.Y > 5 * down.X);
    }
}
