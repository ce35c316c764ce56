namespace Zorv.Core.Requests;

/// <summary>Pairs a request with its response. It is emptied once completed, so read the outcome in the callback.</summary>
public class RequestOperation(ZorvRequest request, Action<RequestOperation>? callback) : IDisposable
{
    Action<RequestOperation>? callback = callback;

    public ZorvRequest? request { get; private set; } = request;
    public ZorvResponse? response { get; private set; }
    public int id => request?.requestId ?? 0;
    public bool success => response is { returnCode: 0 };

    public void CompleteAsIs(ZorvResponse response)
    {
        this.response = response;
        callback?.Invoke(this);
        Dispose();
    }

    /// <summary>Addresses the response to this request, then completes with it.</summary>
    public void Complete(ZorvResponse response)
    {
        ObjectDisposedException.ThrowIf(request == null, this);
        response.opCode = request.opCode;
        response.requestId = request.requestId;
        response.roomId = request.roomId;
        CompleteAsIs(response);
    }

    public void CompleteOk() => Complete(new ZorvResponse());

    public void Fail(int errCode, string? debugMessage) =>
        Complete(new ZorvResponse { returnCode = (short)errCode, debugMessage = debugMessage });

    public void Dispose()
    {
        request = null;
        response = null;
        callback = null;
    }
}
