/*
 * Renders a payment as a complete HTML page chosen by its state, with no script or outside
 * resource. An open payment gets two buttons, whose posts go to the routes under
 * PaymentEndpoints.PagePath; a closed one gets only its outcome and the advice to return to the
 * game. Every page passes through one frame, which holds the style and the sandbox notice.
 */
namespace Greyhaul.Server.Payments;

/// <summary>What the browser shows of a payment, in Russian and English. Nothing that a player typed appears in it.</summary>
internal static class PaymentPage
{
    /// <summary>
    /// One form serves both buttons, since each formaction names its own target. The last arm takes
    /// Paid and Credited alike: crediting happens on the game's side and changes nothing for the
    /// browser.
    /// </summary>
    public static string Of(Payment payment) => payment.State switch
    {
        PaymentState.Open => Frame($"""
            <h1>◆ {payment.Amount}</h1>
            <p>Премиум-валюта<small>Premium currency</small></p>
            <form method="post">
              <button class="pay" formaction="{PaymentEndpoints.PagePath}/{payment.Id}/pay">Оплатить · Pay</button>
              <button formaction="{PaymentEndpoints.PagePath}/{payment.Id}/cancel">Отмена · Cancel</button>
            </form>
            """),
        PaymentState.Cancelled => Frame("<h1>Отменено<small>Cancelled</small></h1>" + BackToGame),
        _ => Frame("<h1>Оплачено<small>Paid</small></h1>" + BackToGame),
    };

    /// <summary>The page at the end of the return link.</summary>
    public static string Returned => Frame(BackToGame);

    private const string BackToGame =
        "<p>Закройте вкладку и вернитесь в игру.<small>Close this tab and return to the game.</small></p>";

    /// <summary>
    /// The content goes in as markup, without encoding, so callers must pass only text that is
    /// already valid HTML. With two dollar signs only doubled braces interpolate, which leaves the
    /// single braces of the CSS as they are.
    /// </summary>
    private static string Frame(string content) => $$"""
        <!doctype html>
        <html lang="ru">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Greyhaul</title>
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #14171A; color: #E6E1D5;
                 font: 18px/1.4 system-ui, sans-serif; text-align: center }
          main { max-width: 440px; padding: 32px 40px; background: #22272B; border: 1px solid #3A4248; border-radius: 8px }
          header { letter-spacing: .3em; font-weight: 700 }
          h1 { margin: 24px 0 0; color: #E0A43A; font-size: 48px }
          small { display: block; font-size: 15px; font-weight: 400; opacity: .65 }
          button { margin: 8px; padding: 12px 24px; border: 1px solid #3A4248; border-radius: 4px; background: none;
                   color: inherit; font: inherit; cursor: pointer }
          button:hover { filter: brightness(1.2) }
          .pay { background: #E0A43A; color: #14171A; font-weight: 700 }
          footer { margin-top: 24px; padding-top: 16px; border-top: 1px solid #3A4248 }
        </style>
        <main>
        <header>GREYHAUL</header>
        {{content}}
        <footer>Это тестовый платёж: деньги не списываются.<small>This is a sandbox payment: no money moves.</small></footer>
        </main>
        </html>
        """;
}
