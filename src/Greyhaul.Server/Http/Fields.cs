using System.Buffers.Text;
using System.Globalization;
using System.Net.Mime;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Greyhaul.Server.Http;

/// <summary>The form or query of a request. A field that is absent, repeated or ill-formed refuses the request.</summary>
internal sealed class Fields(Func<string, StringValues> values)
{
    public const string Login = "login";

    public static Fields OfQuery(HttpContext context) => new(name => context.Request.Query[name]);

    public static async Task<Fields> OfFormAsync(HttpContext context)
    {
        // The form reader parses the type again and throws at what it can't read, so only a type that it will take goes on.
        if (!MediaTypeHeaderValue.TryParse(context.Request.ContentType, out var type)
            || !type.MediaType.Equals(MediaTypeNames.Application.FormUrlEncoded, StringComparison.OrdinalIgnoreCase)
            || (type.Charset.HasValue && type.Encoding is null))
            throw Refusal.NotAForm();
        try
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            return new(name => form[name]);
        }
        catch (Exception error) when (error is InvalidDataException or NotSupportedException)
        {
            throw Refusal.NotAForm();
        }
    }

    public string? Optional(string name) => values(name) switch
    {
        [] => null,
        [{ } text] when !text.Contains('\0') => text, // PostgreSQL can't store a NUL.
        _ => throw Refusal.Malformed(name),
    };

    public string Text(string name) => Optional(name) ?? throw Refusal.Malformed(name);

    public int Integer(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Refusal.Malformed(name);

    public bool Truth(string name) => bool.TryParse(Text(name), out bool truth) ? truth : throw Refusal.Malformed(name);

    /// <summary>Compressed text in Base64. The server keeps it as it came and never unpacks it.</summary>
    public string Packed(string name) => Text(name) is var text && Base64.IsValid(text) ? text : throw Refusal.Malformed(name);
}
