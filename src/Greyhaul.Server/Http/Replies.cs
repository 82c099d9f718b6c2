using System.Globalization;
using System.Net.Mime;
using System.Text.Json;

namespace Greyhaul.Server.Http;

/// <summary>The bodies that the server answers with.</summary>
internal static class Replies
{
    /// <summary>Answers with a flat JSON object. The game reads every field as text, numbers included.</summary>
    public static async Task ReplyJsonAsync(this HttpContext context, params (string Name, object Value)[]? fields)
    {
        Prepare(context, MediaTypeNames.Application.Json);
        using (var json = new Utf8JsonWriter(context.Response.BodyWriter))
        {
            if (fields is null)
            {
                json.WriteNullValue();
            }
            else
            {
                json.WriteStartObject();
                foreach (var (name, value) in fields)
                    json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
        }
        await context.Response.BodyWriter.FlushAsync();
    }

    public static Task ReplyTextAsync(this HttpContext context, string text, string mediaType = MediaTypeNames.Text.Plain)
    {
        Prepare(context, mediaType);
        return context.Response.WriteAsync(text);
    }

    // Every answer tells how things stand at this moment, so nothing along the way may keep a copy.
    private static void Prepare(HttpContext context, string mediaType)
    {
        context.Response.ContentType = mediaType + "; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
    }
}
