namespace Overpaint.Game.Services.Ads;

/// <summary>The two links of the consent panel.</summary>
public static class GDPRWindow
{
    public static void OpenPrivacyPolicy() => Links.OpenPolicy("privacy");

    public static void OpenTerms() => Links.OpenPolicy("terms");
}
