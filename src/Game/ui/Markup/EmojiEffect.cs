/*
 * Finds sprite tags in a label's markup and places child images over the squares they occupy.
 * Arrange compares the label with the last snapshot, and on a difference ModifyMesh rebuilds the
 * tag list and sets the dirty flag. The next OnFrame then hides the outdated images and shows the
 * new ones. An image passes from its tag to the pending list, then to a pool kept per sprite, from
 * which a later tag takes it again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.UI;

/// <summary>
/// Lays sprites over the squares that tags keep free in the label on its node. <see cref="Tag"/> writes such a tag.
/// </summary>
public sealed partial class EmojiEffect : Component, ILayoutElement
{
    /// <summary>
    /// Tag writes this prefix and TagRegex begins with it, so both change together, as does
    /// TagOffset.
    /// </summary>
    private const string Hidden = "<color=\"#00000000\">";

    /// <summary>From the start of a tag to its square.</summary>
    public static readonly int TagOffset = Hidden.Length;

    public required SpriteTable spriteTable;

    /// <summary>Shifts every sprite. As the tags' own offsets do, it grows with the font size.</summary>
    public Vector2 pivotOffset;

    public bool useFontColor;
    public bool enableDebug;

    private readonly List<TagItem> tagList = [];
    private readonly List<Image> pendingList = [];
    private readonly Dictionary<Sprite, Queue<Image>> imagePool = [];
    private Text? target;
    private (string Value, Rect Rect, Vector2 TextSize, Vector2 Alignment, Color Color) arrangedFor;
    private float refFontSize;
    private float scale = 1;
    private bool dirtyFlag;

    /// <summary>
    /// Size and offsets may come in any order, and size is accepted but not captured. For example,
    /// offsetx=-2.5 offsety=3 gives x -2.5 and y 3.
    /// </summary>
    [GeneratedRegex(Hidden + """
        <quad\s+name=(?<name>[\w-]+)(?:\s+(?:size=[\d.]+|offsetx=(?<x>-?\d*\.?\d+)|offsety=(?<y>-?\d*\.?\d+)))*\s*/?></color>
        """, RegexOptions.ECMAScript)]
    public static partial Regex TagRegex { get; }

    public static string Tag(string spriteName) => $"{Hidden}<quad name={spriteName} /></color>";

    /// <summary>Notices that the label has been set anew.</summary>
    public void Arrange()
    {
        if (target is null)
        {
            // Until the first frame there is no target; OnFirstFrame calls Arrange itself once it
            // has one.
            return;
        }

        var now = (target.Value, Node.Rect, target.TextSize, target.Alignment, target.Color);
        if (arrangedFor != now)
        {
            arrangedFor = now;
            ModifyMesh(target);
        }
    }

    protected override void OnFirstFrame()
    {
        Log.InfoIf(enableDebug, "Init");
        target = Node.Get<Text>();
        if (target is null)
        {
            Log.Error("Target graphic is not Text");
            return;
        }

        // The size at the first frame is the base against which the offsets are scaled.
        refFontSize = target.FontSize;
        Arrange();
    }

    protected override void OnFrame()
    {
        if (!dirtyFlag)
        {
            return;
        }

        Log.InfoIf(enableDebug, "Update");
        dirtyFlag = false;
        // Released before the new tags are shown, so that a tag with the same sprite can reuse the
        // image in this frame.
        pendingList.ForEach(Release);
        pendingList.Clear();
        tagList.ForEach(Show);
    }

    protected override void OnDestroy()
    {
        Log.InfoIf(enableDebug && target is not null, "UnInit");
        // Moves the images of the current tags to the pending list, so that the next line hides
        // them too.
        ClearTags();
        pendingList.ForEach(Release);
    }

    private static float Number(Group group) => group.Success ? float.Parse(group.ValueSpan, CultureInfo.InvariantCulture) : 0;

    private void ModifyMesh(Text text)
    {
        Log.InfoIf(enableDebug, "ModifyMesh");
        ClearTags();
        // A label that is not rich yields no tags, yet its earlier ones are cleared all the same.
        foreach (Match match in TagRegex.Matches(text.IsRich ? text.Value : ""))
        {
            var square = text.BoxAt(match.Index + TagOffset);
            var offset = new Vector2(Number(match.Groups["x"]), Number(match.Groups["y"]));
            // The square's width serves for both sides of the sprite.
            tagList.Add(new TagItem(match.Groups["name"].Value, square.Center, new Vector2(square.Width), offset));
        }

        (scale, dirtyFlag) = (text.ShownFontSize / refFontSize, true);
    }

    private void ClearTags()
    {
        // A tag has no image if its sprite was not found or no frame has shown it yet; OfType
        // drops those nulls.
        pendingList.AddRange(tagList.Select(tag => tag.image).OfType<Image>());
        tagList.Clear();
    }

    private void Show(TagItem tag)
    {
        if (spriteTable.GetSprite(tag.spriteName) is not { } sprite)
        {
            Log.Error("Invalid sprite name " + tag.spriteName);
            return;
        }

        // The tag remembers its image, since ClearTags finds the images to release through the
        // tags.
        var image = tag.image = PoolOf(sprite).TryDequeue(out var idle) ? idle : NewImage(sprite);
        image.Node.SetActive(true);
        // With a first font size of 20 and a shown size of 30, scale is 1.5 and an offset of 2
        // moves the sprite by 3.
        image.Node.LocalPosition = new Vector3(tag.position + ((tag.offset + pivotOffset) * scale), 0);
        image.Node.SizeDelta = tag.size;
        // Tags exist only after ModifyMesh has run with a target, so it is not null here.
        image.Color = useFontColor ? target!.Color : Color.White;
    }

    private Image NewImage(Sprite sprite) => Node.AddChild(new Node($"Emoji_{sprite.Name}") { Layer = Node.Layer })
        .Add(new Image { Sprite = sprite, PreserveAspect = true });

    private void Release(Image image)
    {
        image.Node.SetActive(false);
        PoolOf(image.Sprite!).Enqueue(image);
    }

    private Queue<Image> PoolOf(Sprite sprite) =>
        imagePool.TryGetValue(sprite, out var idle) ? idle : imagePool[sprite] = new Queue<Image>();

    /// <summary>A tag, the square that it keeps free, and the image on that.</summary>
    private sealed record TagItem(string spriteName, Vector2 position, Vector2 size, Vector2 offset)
    {
        public Image? image { get; set; }
    }
}
