/*
 * Checks when ReleasedTextures gives up a GPU copy: once its texture has been garbage collected,
 * or once the texture is discarded. Sweep passes each entry that is due to a callback and returns
 * the bytes freed, while Clear passes on what is left. The callback here only fills a list, so no
 * graphics context is needed.
 */
using System.Runtime.CompilerServices;
using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Render;

namespace BrickDuel.Desktop.Tests;

public class ReleasedTexturesTests
{
    // A texture held by nothing but the cache, made where no local of the test can keep it alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static UploadedTexture AddUnheld(ReleasedTextures released, long bytes)
    {
        var entry = new UploadedTexture { Gpu = new Raylib_cs.Texture2D { Id = 7 } };
        released.Add(new Texture2D(4, 4, "capture"), entry, bytes);
        return entry;
    }

    [Fact]
    public void A_gpu_copy_stays_while_the_game_holds_its_texture_and_goes_once_the_texture_is_collected()
    {
        var released = new ReleasedTextures();
        var held = new Texture2D(2, 2, "art");
        var heldEntry = new UploadedTexture();
        released.Add(held, heldEntry, 16);
        var gone = AddUnheld(released, 64);
        var unloaded = new List<UploadedTexture>();

        // The entry stays reachable through gone; only its texture can be collected, and that must
        // be enough.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long freed = released.Sweep(unloaded.Add);

        Assert.Equal([gone], unloaded);
        Assert.Equal(64, freed);
        Assert.Equal(1, released.Count);
        Assert.True(released.TryGet(held, out var found));
        Assert.Same(heldEntry, found);
        // Same size and name, but another object: the lookup goes by identity.
        Assert.False(released.TryGet(new Texture2D(2, 2, "art"), out _));

        Assert.Equal(0, released.Sweep(unloaded.Add));
        released.Clear(unloaded.Add);
        Assert.Equal([gone, heldEntry], unloaded);
        Assert.Equal(0, released.Count);
        // Without this the runtime may collect held after its last use above.
        GC.KeepAlive(held);
    }

    [Fact]
    public void A_texture_the_game_discards_loses_its_gpu_copy_at_the_next_sweep_though_still_held()
    {
        var released = new ReleasedTextures();
        var capture = new Texture2D(2, 2, "capture");
        var entry = new UploadedTexture();
        released.Add(capture, entry, 16);
        var unloaded = new List<UploadedTexture>();

        capture.Discard();
        // No collection is forced first, so Discard alone must make the entry due.
        Assert.Equal(16, released.Sweep(unloaded.Add));
        Assert.Equal([entry], unloaded);
        Assert.Equal(0, released.Count);
        GC.KeepAlive(capture);
    }
}
