namespace Nimbro.Ads;

/// <summary>One advert of one unit, loading or loaded. It was requested at <paramref name="CreateTime"/>, local time.</summary>
public sealed record AdContext<T>(T AdSource, string AdUnitId, DateTime CreateTime);
