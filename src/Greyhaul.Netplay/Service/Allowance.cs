namespace Greyhaul.Netplay;

/// <summary>A budget that refills steadily up to a ceiling.</summary>
internal sealed class Allowance(double perSecond, double ceiling)
{
    private double spent;
    private double lastTime;

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - ((now - lastTime) * perSecond));
        lastTime = now;
        if (spent + amount > ceiling)
            return false;
        spent += amount;
        return true;
    }
}
