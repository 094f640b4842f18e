using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Game.Economy;

namespace Game.Career;

/// <summary>
/// Fills a row of bonus images with a job's bonuses: image i shows bonus i with the icon of its business (or
/// business type) and a text in its first child.
/// </summary>
public static class BonusList
{
    public const string NoneText = "none";

    /// <param name="b">At least as many images as the job has bonuses; the images past them are hidden.</param>
    public static void Fill(JobComponent jc, Image[] b, Color bonusColor, Color noneColor)
    {
        var count = Math.Min(jc.bonus.Length, b.Length);
        for (var i = 0; i < count; i++)
        {
            var image = b[i];
            var label = LabelOf(image);
            if (jc.bonus[i] == JobBonusType.NONE)
            {
                if (i > 0)
                {
                    image.GameObject.SetActive(false);
                    continue;
                }
                image.GameObject.SetActive(true);
                image.Enabled = false;
                if (label is not null)
                {
                    label.Value = NoneText;
                    label.Color = noneColor;
                }
                continue;
            }
            image.GameObject.SetActive(true);
            image.Enabled = true;
            image.Sprite = IconOf(jc.bonus[i], jc.type[i], jc.bussinesNumber[i]);
            if (label is not null)
            {
                label.Value = Describe(jc.bonus[i], jc.factor[i]);
                label.Color = bonusColor;
            }
        }
        // A job with fewer bonuses than the one shown before must not leave the old ones on screen.
        for (var i = count; i < b.Length; i++)
        {
            b[i].GameObject.SetActive(false);
        }
    }

    /// <summary>The bonus text: "+ 50% income" for a revenue factor of 1.5, "- 20% business cost" for a price factor of 0.8.</summary>
    public static string Describe(JobBonusType kind, float factor)
    {
        var revenue = kind is JobBonusType.REVENUE or JobBonusType.ALLREVENUE;
        var percent = (int)MathF.Round(revenue ? (factor - 1f) * 100f : (1f - factor) * 100f, MidpointRounding.ToEven);
        var p = percent.ToString(CultureInfo.InvariantCulture);
        return revenue ? "+ " + p + "% income" : "- " + p + "% business cost";
    }

    private static VectorSprite? IconOf(JobBonusType kind, BussinesType type, int number)
    {
        var receiver = ConstantReceiver.Instance;
        if (receiver is null)
        {
            return null;
        }
        return kind is JobBonusType.REVENUE or JobBonusType.REDUCE
            ? receiver.getIconImage(type, number)
            : receiver.getBussinesIconType(type);
    }

    private static Text? LabelOf(Image image)
    {
        var children = image.GameObject.Children;
        return children.Count > 0 ? children[0].GetComponent<Text>() : null;
    }
}
