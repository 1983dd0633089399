using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Render;

public class ParticleSystemTests
{
    // Bursts fired one after another while the earlier ones still fly: each adds its particles, up to the cap.
    [Theory]
    [InlineData(10, 64, new[] { 10, 20, 30 })]
    [InlineData(16, 40, new[] { 16, 32, 40, 40 })]
    [InlineData(80, 64, new[] { 64 })]
    public void Bursts_add_up_to_the_most_particles_a_system_holds(int burst, int most, int[] countAfterEach)
    {
        using var f = new EngineFixture();
        var system = new GameObject("sparks").AddComponent(new ParticleSystem { PlayOnAwake = false, Burst = burst, MaxParticles = most });
        foreach (int expected in countAfterEach)
        {
            system.Play();
            Assert.Equal(expected, system.Count);
        }
        Assert.Equal(countAfterEach[^1], system.Particles.Length);
    }
}
