namespace PoolMOX.Framework.Services;

/// <summary>A request together with the id by which its caller can abort it.</summary>
internal readonly record struct HttpRequestWrapper(int Id, HttpExchange Request);
