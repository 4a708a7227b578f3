using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Newtonsoft.Json;

namespace Anatomy.Platform.Web;

/// <summary>
/// A REST call as a promise: <see cref="Then"/> receives the parsed answer, <see cref="Catch"/> the error text of a
/// transport failure, an HTTP error status ("HTTP 401") or an answer that does not parse. Both run on the frame thread;
/// a routine may also yield the call.
/// </summary>
public sealed class RestCall<T> : Wait
{
    private readonly WebRequest _request;
    private readonly JsonSerializerSettings? _settings;
    private Action<T>? _then;
    private Action<string>? _catch;

    internal RestCall(WebRequest request, JsonSerializerSettings? settings)
    {
        _request = request;
        _settings = settings;
        request.Completed += Done;
    }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public string? Error { get; private set; }

    public RestCall<T> Then(Action<T> onAnswer)
    {
        _then += onAnswer;
        if (IsDone && Error is null)
            onAnswer(Result!);
        return this;
    }

    public RestCall<T> Catch(Action<string> onError)
    {
        _catch += onError;
        if (IsDone && Error is not null)
            onError(Error);
        return this;
    }

    public void Abort() => _request.Abort();

    internal override bool IsOver(Clock clock) => IsDone;

    private void Done(WebRequest request)
    {
        IsDone = true;
        Error = request.Error;
        if (Error is null)
        {
            try
            {
                Result =
                    typeof(T) == typeof(string)
                        ? (T)(object)request.Text
                        : JsonConvert.DeserializeObject<T>(request.Text, _settings);
                if (Result is null)
                    Error = WebError.BadAnswer;
            }
            catch (JsonException)
            {
                Error = WebError.BadAnswer;
            }
        }
        if (Error is null)
            _then?.Invoke(Result!);
        else
            _catch?.Invoke(Error);
    }
}
