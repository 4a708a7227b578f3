namespace Anatomy.Server.Api.Messages;

public interface IRequestBody;
