using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The sign-in popup's parts, set by its layout; the day lists hold day 1 to day 7.</summary>
public sealed class SignInComponent : Component
{
    public Button? close;
    public VideoButton? ads;
    public KitButton? btnGet;
    public GameObject? btnGot;
    public Text? txtTitle;
    public Text? txtBtnGet;
    public Text? txtBtnAds;
    public Text? txtAdsAnim;
    public Text? txtBtnGot;
    /// <summary>Today's cell, still to claim.</summary>
    public readonly List<GameObject> showcur = new();
    /// <summary>A claimed cell.</summary>
    public readonly List<GameObject> got = new();
    /// <summary>A cell of a day to come.</summary>
    public readonly List<GameObject> show = new();
    public readonly List<Text> txtShowcurDay = new();
    public readonly List<Text> txtGotDay = new();
    public readonly List<Text> txtShowDay = new();
    public readonly List<Text> txtGot = new();
    /// <summary>The turning glow behind the day to claim.</summary>
    public readonly List<Image> imgBg = new();
}
