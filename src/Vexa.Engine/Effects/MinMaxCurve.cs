namespace Vexa.Engine;

/// <summary>A particle value given as a constant, a curve, two constants or two curves, by <see cref="Mode"/>.</summary>
public sealed record MinMaxCurve(MinMaxCurveMode Mode, float Constant = 0, float ConstantMax = 0, Curve? Curve = null, Curve? CurveMax = null);
