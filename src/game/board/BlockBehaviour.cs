using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Board;

/// <summary>
/// A group of bricks under one object. On a stage layout it is a marker block: when the stage
/// starts it reserves the cells under its bricks and removes itself with them.
/// </summary>
public class BlockBehaviour : Behaviour
{
    public static readonly List<BlockBehaviour> Blocks = [];

    public readonly List<BrickBehaviour> Bricks = [];

    public static List<BlockBehaviour> GetList() => Blocks;

    protected override void Awake()
    {
        Blocks.Add(this);
        Bricks.Clear();
    }

    protected override void Start()
    {
        Initialize();
        var children = GetComponentsInChildren<BrickBehaviour>(true);
        for (int i = 0; i < children.Length; i++) children[i].Set(this);
        funcGridRefresh(null, null);
    }

    protected override void OnDestroy() => Blocks.Remove(this);

    /// <summary>Collects the child bricks, once.</summary>
    public void Initialize()
    {
        if (Bricks.Count > 0) return;
        Bricks.AddRange(GetComponentsInChildren<BrickBehaviour>(true));
    }

    public int Count() => Bricks.Count;

    /// <summary>Takes the brick out; the last one out sends the block's object away at the end of the next frame.</summary>
    public void Detach(BrickBehaviour? brick)
    {
        if (brick is null) return;
        Bricks.Remove(brick);
        if (Bricks.Count > 0) return;
        Callback destroy = LibraryBase.funcDestroy;
        if (!MessageQueue.Is(destroy, GameObject, null)) MessageQueue.Skip(destroy, GameObject, null, 0f, 1);
    }

    /// <summary>Reserves the cell under each brick, then removes the block.</summary>
    public void funcGridRefresh(object? wParam, object? lParam)
    {
        var grid = GridController.This;
        for (int i = 0; i < Bricks.Count; i++)
        {
            var cell = grid == null ? null : grid.Set(Bricks[i]);
            if (cell != null) cell.isReserve = true;
        }
        Destroy(GameObject);
    }
}
