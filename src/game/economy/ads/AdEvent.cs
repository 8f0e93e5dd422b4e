namespace Nimbro.Ads;

/// <summary>A handler of an advert event that carries no reward.</summary>
public delegate void AdEvent(AdContext context);
