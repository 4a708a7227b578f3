namespace Anatomy.Server.Api.Answers;

/// <summary>Marks the answer records that the result events carry.</summary>
public interface ICallData;
