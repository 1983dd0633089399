namespace BrickDuel.Game.Toolkit;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes on either side. A slope
/// left as NaN is chosen by the curve: level at the first and last key, and through the
/// neighbouring keys elsewhere.
/// </summary>
public readonly struct CurveKey(float time, float value, float inTangent = float.NaN, float outTangent = float.NaN)
{
    public float Time { get; } = time;
    public float Value { get; } = value;
    public float InTangent { get; } = inTangent;
    public float OutTangent { get; } = outTangent;

    public CurveKey WithTangents(float inTangent, float outTangent) => new(Time, Value, inTangent, outTangent);

    public override string ToString() => $"({Time}, {Value})";
}
