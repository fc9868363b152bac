/*
 * Loads the showcase's assets and lays them out in one go when the last catalog request has ended.
 * OnStart asks for the group list and the logos, and the list's arrival adds one atlas request per
 * group. Arrived stores each atlas, and Done counts _Waiting down until it starts Build. A failed
 * request is logged and still counted, so the rest appears without it. The interface texts come
 * straight from the built-in assets and do not wait for any of this.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace App.Showcase;

/// <summary>
/// Fills the asset showcase once the catalog has delivered the group list and the atlases: one row per
/// group with its logo, three cards face up, one face down and three turning, the mixed set's back,
/// and a line of interface text in each language.
/// </summary>
public sealed class ShowcaseDirector : SceneComponent
{
    public const float CardHeight = 0.8f;
    public const float Pitch = 0.93f;
    private static readonly string[] _Languages = { "En", "De", "Es", "Ru" };
    private static readonly string[] _TextKeys = { "PushFirstPlay", "Settings", "VeryHard", "WellDone", "Loading" };

    /// <summary>
    /// Keyed by the group's Path, plus "Logos". An atlas that failed to load has no entry, which
    /// Build takes as the sign to leave its pictures out.
    /// </summary>
    private readonly Dictionary<string, Atlas> _Atlases = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays null when the list does not load; Build then lays no rows but still adds the mixed
    /// set.
    /// </summary>
    private List<GroupRecord>? _Groups;
    private int _Waiting;

    /// <summary>
    /// ShowcaseScene.Build sets this after adding the component. While it is null, labels and
    /// sliced pictures are skipped, but cards are still laid.
    /// </summary>
    public UiLayer? Layer { get; set; }

    /// <summary>How many cards are on the table once everything has loaded.</summary>
    public int CardCount { get; private set; }

    /// <summary>
    /// Set at the end of Build, even when some assets failed, so it means that CardCount is final
    /// and not that everything loaded.
    /// </summary>
    public bool IsBuilt { get; private set; }

    protected override void OnStart()
    {
        var catalog = Services.Catalog;
        SoftwareCursor.Install(Scene);
        // One for the group list and one for the logos. With three groups the total comes to five.
        _Waiting = 2;
        catalog.LoadOne<TextBlob>("GroupList").Completed += r =>
        {
            if (r.Result is { } text)
            {
                _Groups = JsonRecords.Read(text, AppJsonContext.Default.GroupListRecord).Data;
                foreach (var g in _Groups)
                {
                    // Raised before the request is made and before the list's own Done below, so
                    // the count cannot reach zero while groups are still being added, even if a
                    // request completes at once.
                    _Waiting++;
                    catalog.LoadOne<Atlas>(g.Path).Completed += a => Arrived(g.Path, a);
                }
            }
            else
                Services.Log.Error($"showcase: the group list did not load ({r.Error})");
            Done();
        };
        catalog.LoadOne<Atlas>("Logos").Completed += a => Arrived("Logos", a);
        AddTexts();
    }

    private void Arrived(string key, CatalogRequest<Atlas> request)
    {
        if (request.Result is { } atlas)
            _Atlases[key] = atlas;
        else
            Services.Log.Error($"showcase: atlas {key} did not load ({request.Error})");
        Done();
    }

    private void Done()
    {
        if (--_Waiting == 0)
            Build();
    }

    private void Build()
    {
        var groups = _Groups ?? new List<GroupRecord>();
        _Atlases.TryGetValue("Logos", out var logos);
        float top = 3.0f;
        for (int row = 0; row < groups.Count; row++)
        {
            var g = groups[row];
            // Rows go down by 0.93 from 3.0, so row 2 lies at 1.14. Cards 0.8 tall leave a gap of
            // 0.13.
            float y = top - row * Pitch;
            AddLabel(g.Name, y);
            // A logo has no back, so it stands still at 180 degrees, where TurningCard shows the
            // face; at 0 nothing would be visible.
            if (logos?.GetSprite(g.Path) is { } logo)
                AddCard($"{g.Path} logo", logo, null, new Vector2(-4.0f, y), 180f, 0f);
            // The row keeps its label and logo when only its atlas is missing; Arrived has already
            // logged the failure.
            if (!_Atlases.TryGetValue(g.Path, out var atlas))
                continue;
            var back = atlas.GetSprite("logoMini");
            for (int k = 0; k < 7; k++)
            {
                // Each row starts three faces further on, so rows do not all begin with the same
                // number. With 21 sprites, row 2 and k 4 give 10 % 20, sprite "10". Math.Max
                // avoids a division by zero for an atlas of one sprite or none.
                var face = atlas.GetSprite(((row * 3 + k) % Math.Max(1, atlas.SpriteCount - 1)).ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (face == null)
                    continue;
                // Three face up, one face down, three turning a quarter turn apart.
                float angle = k < 3 ? 180f : k == 3 ? 0f : 45f + 90f * (k - 4) + row * 20f;
                float speed = k < 4 ? 0f : 90f;
                AddCard($"{g.Path} card {k}", face, back, new Vector2(-3.0f + k * Pitch, y), angle, speed);
                // Counts only the cards of the rows; logos and the mixed set's back are left out,
                // as is a card whose face is missing.
                CardCount++;
            }
        }
        try
        {
            // Loaded directly, not through the catalog, so failure arrives as an exception. The
            // caption is added after the picture and is skipped with it.
            var mix = Services.BuiltIns.LoadSprite("UI/Logo/mixLogo");
            AddCard("mixed set back", mix, null, new Vector2(4.6f, 1.6f), 180f, 0f, 2.2f);
            AddLabelAt("Mixed set", new Vector2(4.6f, 0.2f), 300f, TextAlign.Center);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            Services.Log.Error($"showcase: the mixed set's back did not load ({e.Message})");
        }
        IsBuilt = true;
    }

    private void AddCard(string name, Sprite front, Sprite? back, Vector2 at, float angle, float speed, float height = CardHeight) =>
        TurningCard.Lay(Scene, name, front, back, new Vector3(at, 0f), height, angle, speed);

    private void AddTexts()
    {
        // Sliced pictures: a panel behind the four lines and a button under the mixed set's back.
        AddSliced("ui/panel_dark", new Vector2(0f, -2.81f), new Vector2(1900f, 230f));
        AddSliced("ui/button_green", new Vector2(4.6f, -0.5f), new Vector2(330f, 110f));
        AddLabelAt("Play · Spielen · Jugar · Играть", new Vector2(4.6f, -0.5f), 330f, TextAlign.Center, 24f);
        float y = -2.3f;
        foreach (var lang in _Languages)
        {
            string line;
            try
            {
                // A missing or malformed file costs only its own language: the catch puts the
                // reason in that line and the loop goes on.
                var texts = JsonRecords.Read(Services.BuiltIns.LoadText($"Texts/{lang}/texts"), AppJsonContext.Default.DictionaryStringString);
                // A key without a text is shown as the key itself, which makes the gap visible on
                // screen.
                line = lang + ": " + string.Join(" · ", _TextKeys.Select(k => texts.GetValueOrDefault(k, k)));
            }
            catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
            {
                line = $"{lang}: texts missing ({e.Message})";
            }
            AddLabelAt(line, new Vector2(0f, y), 1840f, TextAlign.Left, 34f);
            // The four lines lie at -2.3, -2.64, -2.98 and -3.32; their middle, -2.81, is the
            // panel's centre above. Another language would need both changed.
            y -= 0.34f;
        }
    }

    private void AddSliced(string path, Vector2 world, Vector2 size)
    {
        if (Layer == null)
            return;
        Sprite sprite;
        try
        {
            sprite = Services.BuiltIns.LoadSprite(path);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            Services.Log.Error($"showcase: {path} did not load ({e.Message})");
            return;
        }
        var o = Scene.CreateObject(path, Layer.Object);
        var rect = o.Add<UiRect>();
        // Turns a world point into an offset from the screen's centre in UI units. In a
        // 720-pixel-high window, x 4.6 is 460 pixels from the centre, and a ScaleFactor of 0.5
        // makes that 920 units.
        rect.AnchoredPosition = (Scene.WorldToScreen(new Vector3(world, 0f)) - Scene.ScreenSize * 0.5f) / Layer.ScaleFactor;
        rect.SizeDelta = size;
        var image = o.Add<UiImage>();
        image.Sprite = sprite;
        image.Kind = ImageKind.Sliced;
        image.Color = new Rgba(1f, 1f, 1f, 0.9f);
    }

    private void AddLabel(string text, float y) => AddLabelAt(text, new Vector2(-5.35f, y), 240f, TextAlign.Left, 30f, wrap: true);

    /// <summary>A text centred at a world point, <paramref name="width"/> UI units wide.</summary>
    private void AddLabelAt(string text, Vector2 world, float width, TextAlign align, float size = 30f, bool wrap = false)
    {
        if (Layer == null)
            return;
        var o = Scene.CreateObject("label " + text, Layer.Object);
        var rect = o.Add<UiRect>();
        var screen = Scene.WorldToScreen(new Vector3(world, 0f)) - Scene.ScreenSize * 0.5f;
        rect.AnchoredPosition = screen / Layer.ScaleFactor;
        // A wrapped label gets room for two lines: size 30 gives a height of 72, against 39 for a
        // single line.
        rect.SizeDelta = new Vector2(width, size * (wrap ? 2.4f : 1.3f));
        var label = o.Add<UiText>();
        label.Text = text;
        label.Size = size;
        label.Align = align;
        label.Wrap = wrap;
        label.Color = new Rgba(0.95f, 0.95f, 0.9f);
    }
}
