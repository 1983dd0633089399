namespace BrickDuel.Game.Framework;

/// <summary>
/// A deferred call: a function of a target object taking two untyped parameters, which the callee
/// checks by kind. Two callbacks are equal when they name the same function of the same target,
/// however often the delegate is created, so a queued call can be cancelled from anywhere.
/// </summary>
public delegate void Callback(object? wParam, object? lParam);
