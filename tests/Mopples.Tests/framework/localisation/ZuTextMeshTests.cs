/*
 * Tests the component that fits a Label to the current language by choosing its font, correcting
 * its text and, for right-to-left languages, handing over to a twin label. Each test starts the
 * device, with or without game texts, and then calls Wake to put a Label and a ZuTextMesh on an
 * object. The language has to be settled before Wake, since font and twin are examined right after
 * it. Settings passed to StartWithTexts replace the shipped ones where a case needs its own fonts.
 */
using ValmoranFramework.Verbani;

namespace Mopples.Tests;

public sealed class ZuTextMeshTests : IDisposable
{
    /// <summary>
    /// This font carries its own table of replacements. The last pair begins with what the pair
    /// before it produces, so a sign can join a cluster that has already been replaced.
    /// </summary>
    private static readonly FontAsset unshapedHindi = new("Noto Sans Devanagari")
    {
        Substitutions =
        [
            new("\u091F\u094D\u091F", "\uF5A2\uF61F"),
            new("\u0915\u094D\u0930", "\uF3D1"),
            new("\u0930\u0940", "\u0930\uF322"),
            new("\u0924\u094D\u0930", "\uF363"),
            new("\uF363\u0940", "\uF363\uF32A"),
        ],
    };

    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Thai turns "@" into a line break, while Korean leaves it as written. None of these languages
    /// runs right to left, so no twin may appear.
    /// </summary>
    [Theory]
    [InlineData("th_TH", "ก@ข@ค", "ก\nข\nค", "Noto Sans Thai")]
    [InlineData("hi_IN", "क्रिकेट", "क्रिकेट", "Noto Sans Devanagari")]
    [InlineData("ko_KR", "a@b", "a@b", "Noto Sans CJK KR")]
    public void EachLanguageGetsItsFontAndItsRules(string locale, string written, string shown, string family)
    {
        device.StartWithTexts(locale);
        var mesh = Wake(new ZuTextMesh());

        mesh.text = written;

        Assert.Equal((shown, family), (mesh.TextComponent.Text, mesh.font.Families[1]));
        Assert.Null(mesh.RTLTextComponent);
    }

    /// <summary>
    /// In the last case the vowel sign U+093F moves in front of its whole consonant cluster, which
    /// itself becomes U+F3D1. A sign that already opens a word, as after the space, stays where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("ट्ट क्र री", "\uF5A2\uF61F \uF3D1 \u0930\uF322")]
    [InlineData("\u0924\u094D\u0930", "\uF363")]
    [InlineData("\uF363\u0940", "\uF363\uF32A")]
    [InlineData("क्रिकि \u093Fक", "\u093F\uF3D1\u093Fक \u093Fक")]
    public void HindiIsCorrectedForAFontThatBringsATable(string written, string shown)
    {
        device.StartWithTexts("hi_IN", new ZuTextMeshSettings
        {
            RTLLanguages = ["ar"],
            RTLFontAssets = [FontAsset.Default],
            FontAssetsForSpecificLanguages = [new("hi", unshapedHindi)],
        });
        var mesh = Wake(new ZuTextMesh());

        mesh.text = written;

        Assert.Equal(shown, mesh.text);
        // With the default font the same text comes through untouched, so the correction depends
        // on the font and not on the language alone.
        Assert.Equal(written, HindiCorrector.Correct(written, FontAsset.Default));
    }

    [Fact]
    public void VietnameseIsBoldInTheDefaultFontEvenBeforeTheGameTextsExist()
    {
        // Only the device is started here, without a LocalizationManager, so the language has to
        // come from the locale. The label begins as Regular to make the change to Bold visible.
        device.Start("vi_VN");

        var mesh = Wake(new ZuTextMesh(), new Label { Style = FontStyle.Regular });

        Assert.Equal((FontStyle.Bold, FontAsset.Default), (mesh.fontStyle, mesh.font));
    }

    [Fact]
    public void InArabicATwinTakesOverAndFollowsItsObjectThroughALayout()
    {
        device.StartWithTexts("ar_EG");
        var mesh = Wake(new ZuTextMesh(), new Label { Text = "1", FontSize = 70, CharacterSpacing = 0.1f });
        var twin = mesh.RTLTextComponent!;
        // The twin takes over the name "Title" while the first object gets an underscore and its
        // label is switched off.
        Assert.Equal(("_Title", "Title", false), (mesh.Object.Name, twin.Object.Name, mesh.TextComponent.Enabled));
        Assert.Equal(("1", 70, true), (twin.Text, twin.FontSize, twin.RightToLeft));
        mesh.Object.Parent!.Add(new LayoutGroup { MeasuresChildren = true });
        device.Step();

        mesh.text = "المستوى 12";
        mesh.color = Color.Black;
        device.Step();

        Assert.Equal(("المستوى 12", 0, Color.Black), (twin.Text, twin.CharacterSpacing, twin.Color));
        // Text and colour set after the handover go to the twin; the first label keeps its old
        // "1".
        Assert.Equal("1", mesh.TextComponent.Text);
        Assert.Equal(mesh.Object.WorldRect, twin.Object.WorldRect);
        Assert.Equal((1, 70), (twin.LineCount, twin.DrawnFontSize));
        // The layout must size the object by the twin's text, because the disabled label still
        // holds the much shorter "1". One line at the full size of 70 shows that the new text
        // fits.
        Assert.Equal(twin.PreferredSize.X, mesh.Object.Size.X);
    }

    /// <summary>
    /// makeChild decides whether the twin sits under the object or beside it. Either way it comes
    /// first among its siblings and has the same local position and size.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATwinThatIsNotStretchedGetsACopyOfTheRectangle(bool makeChild)
    {
        device.StartWithTexts("ar_EG");

        var mesh = Wake(new ZuTextMesh { makeChild = makeChild, stretchChild = false });

        var twin = mesh.RTLTextComponent!.Object;
        Assert.Same(makeChild ? mesh.Object : mesh.Object.Parent, twin.Parent);
        Assert.Equal((mesh.Object.LocalPosition, mesh.Object.Size), (twin.LocalPosition, twin.Size));
        Assert.Equal(0, twin.SiblingIndex);
    }

    /// <summary>
    /// The cases are no language, no font, and one language against two fonts. Each gives a single
    /// warning and keeps the default font, although the device is set to Arabic.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "add language code")]
    [InlineData(1, 0, "add font assets")]
    [InlineData(1, 2, "need to be the same")]
    public void FaultySettingsWarnAndLeaveTheLabelAlone(int languages, int fonts, string warning)
    {
        device.StartWithTexts("ar_EG", new ZuTextMeshSettings
        {
            RTLLanguages = [.. Enumerable.Repeat("ar", languages)],
            RTLFontAssets = [.. Enumerable.Repeat(unshapedHindi, fonts)],
        });

        Assert.Same(FontAsset.Default, Wake(new ZuTextMesh()).font);
        Assert.Contains(warning, Assert.Single(device.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void TheAuthoringAidCoversEveryLabelOnceAndSparesTwins()
    {
        device.Recipes = [new SceneRecipe("Labels", () => new SceneObject("Bare").Add(new Label()))];
        device.StartWithTexts("ar_EG");

        ZuTextMeshUpdate.Init();
        ZuTextMeshUpdate.Init();

        // One mesh after two runs means that the second run added nothing and that the twin, now
        // called "Bare", was passed over.
        Assert.Equal("_Bare", Assert.Single(Scenes.FindAll<ZuTextMesh>()).Object.Name);
    }

    /// <summary>
    /// The object gets a parent, an offset and a size of its own, so that a twin placed beside it
    /// or given a copied rectangle can be told from one left at its defaults. The Label goes on
    /// before the mesh that works on it.
    /// </summary>
    private static ZuTextMesh Wake(ZuTextMesh mesh, Label? label = null)
    {
        var title = new SceneObject("Screen").Child("Title").Sized(300, 100).At(40, 60);
        title.Add(label ?? new Label());
        return title.Add(mesh);
    }
}
