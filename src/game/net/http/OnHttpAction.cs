namespace Zenthra.Net.Http;

/// <summary>The event signature of the HTTPS layer: the request that finished.</summary>
public delegate void OnHttpAction<in T>(T request);
