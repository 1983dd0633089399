using BrickDuel.Platform;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Layer numbers of a table of layer names, looked up together when the table is first read
/// on a running engine (content defines its layers at boot).
/// </summary>
internal sealed class LayerTable(params string[] names)
{
    private readonly int[] _layers = new int[names.Length];
    private bool _loaded;

    public int this[int index]
    {
        get
        {
            if (!_loaded) Load();
            return _layers[index];
        }
    }

    public void Reset() => _loaded = false;

    private void Load()
    {
        for (int i = 0; i < names.Length; i++) _layers[i] = LayerMask.NameToLayer(names[i]);
        _loaded = Engine.Current is not null;
    }
}
