namespace BrickDuel.Game.Framework;

/// <summary>A stored call: a callback with the two parameters to pass it.</summary>
public sealed class tagCallback
{
    public Callback? func;
    public object? wParam;
    public object? lParam;

    public tagCallback() { }

    public tagCallback(Callback? func, object? wParam, object? lParam) => Set(func, wParam, lParam);

    public bool Is => func is not null;

    /// <summary>Stores the call; an empty function leaves the record as it was.</summary>
    public void Set(Callback? func, object? wParam, object? lParam)
    {
        if (func is null) return;
        this.func = func;
        this.wParam = wParam;
        this.lParam = lParam;
    }

    public void Call(bool reset)
    {
        if (func is null) return;
        func(wParam, lParam);
        if (reset) Reset();
    }

    public void Reset()
    {
        func = null;
        wParam = null;
        lParam = null;
    }

    public override string ToString() => func?.Method.Name + "( " + wParam + ", " + lParam + ")";
}
