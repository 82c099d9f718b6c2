namespace Greyhaul.Game.Core;

/// <summary>The outcome of a request, filled in at the start of a frame. A routine yields it to wait for that.</summary>
public sealed class RestReply
{
    /// <summary>The <see cref="Code"/> of a request that got no answer. It may still have reached the server.</summary>
    public const int NoAnswer = 0;

    public const int Ok = 200, BadRequest = 400, Unauthorized = 401, PaymentRequired = 402, Forbidden = 403;
    public const int Timeout = 408, TokenExpired = 409, PreconditionFailed = 412, TooManyRequests = 429, ServerError = 500;

    public bool IsDone { get; private set; }
    public int Code { get; private set; }
    public string Text { get; private set; } = "";

    public bool IsOk => Code == Ok;

    /// <summary>The server could not be reached or could not answer now; the same request may work later.</summary>
    public bool IsPassingFailure => IsDone && Code is NoAnswer or Timeout or TooManyRequests or >= ServerError;

    /// <summary>The server understood the request and said no.</summary>
    public bool IsRefusal => Code >= BadRequest && !IsPassingFailure;

    /// <summary>The fields of a 200 reply; null for any other outcome, or a text that is not a JSON object.</summary>
    public JsonFields? Fields
    {
        get
        {
            try
            {
                return IsOk ? JsonFields.Read(Text) : null;
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }

    public static implicit operator Wait(RestReply reply) => Wait.Until(() => reply.IsDone);

    internal void Complete(int code, string text) => (Code, Text, IsDone) = (code, text, true);
}
