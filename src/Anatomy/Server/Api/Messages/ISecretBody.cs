namespace Anatomy.Server.Api.Messages;

/// <summary>A body that carries a password and is never written to the log.</summary>
public interface ISecretBody;
