/*
 * Fills and lays out the challenge result in a single pass through Set. The count of active
 * players picks the branch: with more than one, Places ranks the summed points for medals and
 * cups; otherwise the summed clicks are compared with the stored best for the field size. The same
 * count then decides which rows and separator lines are visible and indexes the two layout tables.
 * Row views and value texts are parallel arrays, matched by position.
 */
using System.Globalization;
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>
/// The challenge result: the ranking by summed points with medals (several players), or the summed steps
/// against the stored best (one player), after each game and at the end of the series.
/// </summary>
public class ChallengeResultView : RectGeomView
{
    /// <summary>
    /// R is the x of the value text and Mm its scale; L is the x of the row and O its scale. H is
    /// the y of the first row and G the distance down to the next.
    /// </summary>
    private readonly record struct Layout(float R, float O, float Mm, float L, float H, float G);

    /// <summary>
    /// Indexed by the number of shown players, 0 to 4; entry 0 serves every other count. The range
    /// must match LinePositions and the clamp in Set.
    /// </summary>
    private static readonly Layout[] Layouts =
    {
        new(10f, 0.4f, 1f, -155f, 60f, 120f),
        new(125f, 0.6f, 1.25f, -230f, 70f, 120f),
        new(-35f, 0.4f, 1f, -155f, 60f, 120f),
        new(10f, 0.3f, 0.8f, -155f, 100f, 90f),
        new(10f, 0.25f, 0.7f, -150f, 112f, 70f),
    };

    /// <summary>
    /// One line fewer than rows, each about midway between two neighbours: three rows stand at 100,
    /// 10 and -80, so the lines are at 55 and -35. Changing H or G in Layouts means changing these
    /// too.
    /// </summary>
    private static readonly Vector2[][] LinePositions =
    {
        Array.Empty<Vector2>(),
        Array.Empty<Vector2>(),
        new[] { new Vector2(0f, 0f) },
        new[] { new Vector2(0f, 55f), new Vector2(0f, -35f) },
        new[] { new Vector2(0f, 77.25f), new Vector2(0f, 7.3f), new Vector2(0f, -62.9f) },
    };

    [SceneField] private ChallengePlayerResultView[] _challengePlayerResultViews = Array.Empty<ChallengePlayerResultView>();
    [SceneField] private TextView[] _challengePlayerPtsTextViews = Array.Empty<TextView>();
    [SceneField] private Sprite[] _playersIcons = Array.Empty<Sprite>();
    [SceneField] private View[] _lineViews = Array.Empty<View>();
    [SceneField] private View _bestScoreAvatarView = null!;
    [SceneField] private TextView _bestScoreTextView = null!;
    [SceneField] private TextView[] _winTextView = Array.Empty<TextView>();

    public string Header => ResultPanel.Header(_winTextView);
    public IReadOnlyList<ChallengePlayerResultView> Rows => _challengePlayerResultViews;
    public IReadOnlyList<TextView> RowValues => _challengePlayerPtsTextViews;
    public TextView BestScoreText => _bestScoreTextView;

    public void Set(Challenge challenge, int currentGame, int totalGame)
    {
        var texts = StepsText.Texts;
        // Ranks every entry of Results, inactive players included, while the count below takes
        // active ones only.
        var places = Places(challenge.Results);
        var m = challenge.Results.Keys.Count(p => p.Active);
        var finished = challenge.IsChallengeFinished;
        // A provisional header: a finished one-player challenge replaces it further down.
        SetHeader(currentGame == totalGame
            ? texts.Result
            : string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3}", texts.Game, currentGame, texts.Of, totalGame));

        // Stays 0 with several players, where the best label is hidden and the value goes unread.
        var best = 0;
        if (m > 1)
        {
            var i = 0;
            foreach (var (player, points) in challenge.Results.OrderBy(e => e.Key.Index))
            {
                if (i >= _challengePlayerResultViews.Length) break;
                _challengePlayerResultViews[i].Cup.Hide();
                // Skipping without advancing i packs the active players into the first rows with
                // no gaps, in index order rather than by rank.
                if (!player.Active) continue;
                var row = _challengePlayerResultViews[i];
                row.SetAvatar(Icon(player));
                row.SetPlace(places[player]);
                _challengePlayerPtsTextViews[i].SetText(points.ToString(CultureInfo.InvariantCulture));
                // Players tied for first all have place 0, so each of them gets a cup.
                if (finished && places[player] == 0)
                    row.Cup.Show();
                i++;
            }
        }
        else
        {
            // Also reached when no player is active; the loop then fills no row.
            best = BestFor(GameLogicEnv.FieldSize);
            var i = 0;
            foreach (var (player, steps) in challenge.Clicks.OrderBy(e => e.Key.Index))
            {
                if (i >= _challengePlayerResultViews.Length) break;
                if (!player.Active) continue;
                var row = _challengePlayerResultViews[i];
                row.Cup.Hide();
                row.SetAvatar(Icon(player));
                row.DisableMedal();
                _challengePlayerPtsTextViews[i].SetText(StepsText.Of(steps));
                if (finished)
                {
                    // Strictly fewer steps are needed: with a best of 50, 49 is a new record and
                    // 50 is not.
                    if (steps < best)
                    {
                        row.Cup.Show();
                        SetHeader(texts.NewRecord);
                    }
                    else
                    {
                        SetHeader(texts.Result);
                    }
                }
                i++;
            }
        }

        // Everything optional is hidden first, so rows and lines of an earlier, larger result
        // cannot linger. Row 0 is left out and keeps its visibility in all cases.
        for (var j = 1; j < _challengePlayerResultViews.Length; j++)
        {
            _challengePlayerResultViews[j].Hide();
            _challengePlayerPtsTextViews[j].Hide();
        }
        _bestScoreAvatarView.Hide();
        _bestScoreTextView.Hide();
        foreach (var line in _lineViews)
            line.Hide();

        // Counts outside 1 to 4 become 0, which keeps both table lookups in range and shows no
        // further rows, lines or best score.
        var shown = m is >= 1 and <= 4 ? m : 0;
        for (var j = 1; j < shown && j < _challengePlayerResultViews.Length; j++)
        {
            _challengePlayerResultViews[j].Show();
            _challengePlayerPtsTextViews[j].Show();
        }
        if (shown == 1)
        {
            _bestScoreAvatarView.Show();
            _bestScoreTextView.Show();
            _bestScoreTextView.SetText(best == BestResults.NoSteps ? "-" : StepsText.Of(best));
        }
        var lines = LinePositions[shown];
        for (var j = 0; j < lines.Length && j < _lineViews.Length; j++)
        {
            _lineViews[j].Show();
            if (_lineViews[j].Object.Rect is { } rect)
                rect.AnchoredPosition = lines[j];
        }

        var layout = Layouts[shown];
        for (var j = 0; j < _challengePlayerResultViews.Length; j++)
        {
            // Rows go downwards from H: for four players y is 112, 42, -28 and -98. Hidden rows
            // are placed as well, which is harmless because they are not drawn.
            var y = layout.H - layout.G * j;
            var row = _challengePlayerResultViews[j];
            row.Scale = new Vector2(layout.O, layout.O);
            row.LocalCenter = new Vector2(layout.L, y);
            if (j < _challengePlayerPtsTextViews.Length)
            {
                var value = _challengePlayerPtsTextViews[j];
                value.Object.Placement.LocalScale = new Vector3(layout.Mm, layout.Mm, layout.Mm);
                if (value.Object.Rect is { } rect)
                    rect.AnchoredPosition = new Vector2(layout.R, y);
            }
        }
    }

    /// <summary>Places by summed points, highest first; equal values share a place and the next value is one place lower.</summary>
    public static Dictionary<Player, int> Places(Dictionary<Player, int> results)
    {
        var places = new Dictionary<Player, int>();
        var place = 0;
        int? last = null;
        // Sorted descending, so a smaller value than the previous one opens the next place. Points
        // 30, 20, 20, 10 give places 0, 1, 1, 2; the first entry has no predecessor and keeps 0.
        foreach (var (player, value) in results.OrderByDescending(e => e.Value))
        {
            if (last != null && value < last)
                place++;
            places[player] = place;
            last = value;
        }
        return places;
    }

    /// <summary>
    /// A best is looked up only for field sizes 16, 28 and 40. Any other size yields 0, which no
    /// step count can beat, so no record is announced.
    /// </summary>
    private static int BestFor(int fieldSize) => fieldSize switch
    {
        16 or 28 or 40 => BestResults.BestChallengeSteps(fieldSize),
        _ => 0,
    };

    /// <summary>
    /// Returns null for an icon index outside the array, which leaves the avatar without a sprite.
    /// </summary>
    private Sprite? Icon(Player player)
    {
        var icon = player.IconIndex;
        return icon >= 0 && icon < _playersIcons.Length ? _playersIcons[icon] : null;
    }

    private void SetHeader(string text) => ResultPanel.SetHeader(_winTextView, text);
}
