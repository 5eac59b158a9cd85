namespace SteadyAim.Sdk;

/// <summary>The revenue of one paid impression: millionths of the currency unit, and the currency code.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
