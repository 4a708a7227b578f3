using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

/// <summary>The answer envelope: flag 0 is success; 401, 460 and 461 an expired login; anything else a failure.</summary>
public class CallBackMessage : ICallBackEnvelope
{
    public string message = "";
    public int? flag;

    public bool IsSuccess => flag == 0;

    public bool IsLoginExpired => flag is 401 or 460 or 461;
}
