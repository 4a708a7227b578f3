// The parameter names are those the callers know.
#pragma warning disable CA1715
namespace Anatomy.Server.Api.Answers;

/// <summary>Receives one answer envelope (null after a DELETE without answer).</summary>
public delegate void CallbackAction<in Data, CallData>(Data? message);
