namespace Anatomy.Server.Api.Messages;

/// <summary>The body of requests that send none.</summary>
public sealed class NoneBody;
