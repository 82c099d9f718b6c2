namespace Greyhaul.Server.Http;

/// <summary>The ways to turn a request down, each with the code that the game acts on. Throw one to answer with it.</summary>
internal static class Refusal
{
    public static BadHttpRequestException Malformed(string field) => new($"The field {field} is missing or malformed.", 400);

    public static BadHttpRequestException LoginUnavailable() => new("That login is taken or not allowed.", 400);

    public static BadHttpRequestException NoToken() => new("An access token is needed.", 401);

    public static BadHttpRequestException WrongCredentials() => new("Those credentials are not accepted.", 401);

    public static BadHttpRequestException NewLoginUnavailable() => new("The new login is taken or not allowed.", 402);

    public static BadHttpRequestException AnotherAccount() => new("That login belongs to another account.", 403);

    public static BadHttpRequestException NoSuchPayment() => new("There is no such payment.", 404);

    public static BadHttpRequestException UnusableToken() => new("The access token has expired or is not ours.", 409);

    /// <summary>The save was made before the stored one, which the sender should read and build on.</summary>
    public static BadHttpRequestException NewerSaveStored() => new("A newer save of this record is stored.", 412);

    public static BadHttpRequestException NotAForm() => new("The body must be a URL-encoded form.", 415);

    /// <summary>Not a 400, which at registration tells the player that the login is taken.</summary>
    public static BadHttpRequestException BadRegistration() => new("The password or mail address is missing or too long.", 422);

    public static BadHttpRequestException OldVersion() => new("This server is for another version of the game.", 426);

    public static BadHttpRequestException DiskFull() => new("The server's disk is full; try again in a while.", 503);

    public static BadHttpRequestException TooManyAttempts() => new("Too many wrong passwords; try again in a few minutes.", 429);

    public static BadHttpRequestException TooManyRegistrations() => new("Too many new accounts from here; try again later.", 429);
}
