/*
 * Builds the JSON texts that describe a native ad's place and look. VexoNativeAdViewAttributes
 * gathers a pixel rectangle, the screen size and colours through chained setters, and
 * AdsAndroidManager.ShowNativeAd sends the text over the bridge. VexoNativeView instead writes an
 * element's properties under a fixed key. Json.NET takes its keys from the public member names, so
 * renaming a serialized member changes the text.
 */
using Newtonsoft.Json;

namespace Vexo.Sdk;

/// <summary>Where a native ad lies on the screen, in pixels, and its colours.</summary>
public sealed class VexoNativeAdViewAttributes(int x, int y, int width, int height, int screenWidth, int screenHeight)
{
    public int heightPixel = height;
    public int upperLeftCornerX = x;
    public int upperLeftCornerY = y;
    public int widthPixel = width;
    public int screenWidthPixel = screenWidth;
    public int screenHeightPixel = screenHeight;
    /// <summary>
    /// Colours stay empty until set, and an empty one is still written to the JSON, as "".
    /// </summary>
    public string backgroundColorHex = "";
    public string titleTextColorHex = "";
    public string descriptionTextColorHex = "";
    public string buttonColorHex = "";
    public string buttonTextColorHex = "";
    public string buttonBorderColorHex = "";
    public string advertiserNameColorHex = "";
    public string adChoicesForegroundColorHex = "";

    /// <summary>
    /// Starts with a rectangle and screen of size zero, so the caller has to fill in the public
    /// fields before toJSON.
    /// </summary>
    public VexoNativeAdViewAttributes()
        : this(0, 0, 0, 0, 0, 0)
    {
    }

    public VexoNativeAdViewAttributes setBackgroundColor(string hex) => Set(out backgroundColorHex, hex);

    public VexoNativeAdViewAttributes setTitleTextColor(string hex) => Set(out titleTextColorHex, hex);

    public VexoNativeAdViewAttributes setDescriptionTextColor(string hex) => Set(out descriptionTextColorHex, hex);

    public VexoNativeAdViewAttributes setButtonColor(string hex) => Set(out buttonColorHex, hex);

    public VexoNativeAdViewAttributes setButtonTextColor(string hex) => Set(out buttonTextColorHex, hex);

    public VexoNativeAdViewAttributes setButtonBorderColor(string hex) => Set(out buttonBorderColorHex, hex);

    public VexoNativeAdViewAttributes setAdvertiserNameColor(string hex) => Set(out advertiserNameColorHex, hex);

    public VexoNativeAdViewAttributes setAdChoicesForegroundColor(string hex) => Set(out adChoicesForegroundColorHex, hex);

    /// <summary>
    /// For (10, 20, 300, 250, 1080, 1920) the text holds "upperLeftCornerX":10, "widthPixel":300
    /// and "heightPixel":250 among its entries.
    /// </summary>
    public string toJSON() => JsonConvert.SerializeObject(this);

    /// <summary>
    /// The out parameter refers to the caller's field itself, so the assignment writes that field,
    /// and returning this lets the setters chain. The hex text is not checked.
    /// </summary>
    private VexoNativeAdViewAttributes Set(out string color, string hex)
    {
        color = hex;
        return this;
    }
}

/// <summary>The place and look of one element of a native ad.</summary>
public sealed record VexoNativeItemProperty(
    int x,
    int y,
    int width,
    int height,
    bool usesPixel = false,
    string backgroundColor = "",
    string textColor = "",
    int textSize = 0);

/// <summary>The layout of a native ad.</summary>
public sealed class VexoNativeConfig
{
    /// <summary>
    /// Null makes VexoNativeView.toJSON write {}.
    /// </summary>
    public VexoNativeItemProperty? parentProperty;
}

/// <summary>A native ad's layout in the form that the SDK reads.</summary>
public sealed class VexoNativeView(VexoNativeConfig config)
{
    public const string parentKey = "parent";
    public const string appIconKey = "appIcon";
    public const string mainImageKey = "mainImage";
    public const string titleKey = "title";
    public const string descKey = "desc";
    public const string adLogoKey = "adLogo";
    public const string ctaButtonKey = "cta";

    /// <summary>
    /// toJSON reads this field anew on each call, so later changes show in the next text. A parent
    /// of (0, 0, 100, 50) gives "parent" with "width":100 and "height":50, and the optional
    /// properties at their defaults.
    /// </summary>
    public VexoNativeConfig config = config;

    /// <summary>Writes the parent element only; the SDK lays out the rest.</summary>
    public string toJSON() => config.parentProperty is { } parent
        ? JsonConvert.SerializeObject(new Dictionary<string, VexoNativeItemProperty> { [parentKey] = parent })
        : "{}";
}
