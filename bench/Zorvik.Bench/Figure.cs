namespace Zorvik.Bench;

/// <summary>One measured figure: the area it belongs to, what it is, its value and unit.</summary>
public sealed record Figure(string Area, string Measure, double Value, string Unit);
