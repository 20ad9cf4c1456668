/*
 * Holds the rating prompt's buttons, texts and stars for GradeViewMediator, which fills and wires
 * them; btnStars and imgStars are both read by star index from 0.
 */
using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The rating prompt's parts, set by its layout.</summary>
public sealed class GradeComponent : Component
{
    public KitButton? submit;
    public KitButton? notnow;
    public Text? txtTitle;
    public Text? txtContent;
    public Text? txtSubmit;
    public Text? txtNotNow;
    public readonly List<Button> btnStars = new();
    public readonly List<Image> imgStars = new();
}
