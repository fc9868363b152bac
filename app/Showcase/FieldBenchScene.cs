/*
 * Builds a fixed, heavy picture for measuring frame times. Build sets up the shared stage and the
 * title, then adds a FieldBench, whose OnStart chains two catalog requests: the group list, then
 * the atlas of its first group. Lay runs only when both have arrived, and TurningCard does the
 * turning from then on.
 */
using System.Globalization;
using System.Numerics;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace App.Showcase;

/// <summary>
/// A test scene for the frame-rate measurement: the game's largest field (40 cards, 8 by 5) of one
/// group, every card turning, a line of text above it and the software cursor.
/// </summary>
public static class FieldBenchScene
{
    public const string Name = "field40";
    public const int Columns = 8;
    public const int Rows = 5;

    public static void Build(Scene scene)
    {
        var layer = ShowcaseScene.CreateStage(scene);
        var o = scene.CreateObject("Title", layer.Object);
        var rect = o.Add<UiRect>();
        rect.AnchoredPosition = new Vector2(0f, 480f);
        rect.SizeDelta = new Vector2(1800f, 80f);
        var text = o.Add<UiText>();
        text.Text = "40 cards · 40 Karten · 40 cartas · 40 карточек";
        text.Size = 48f;
        scene.CreateObject("Field").Add<FieldBench>();
    }

    /// <summary>Lays the field out once the first group's atlas has loaded.</summary>
    private sealed class FieldBench : SceneComponent
    {
        protected override void OnStart()
        {
            SoftwareCursor.Install(Scene);
            Services.Catalog.LoadOne<TextBlob>("GroupList").Completed += list =>
            {
                // A list that did not load or holds no groups ends the chain here, leaving the
                // title over an empty field.
                if (list.Result is not { } text || JsonRecords.Read(text, AppJsonContext.Default.GroupListRecord).Data is not { Count: > 0 } groups)
                    return;
                Services.Catalog.LoadOne<Atlas>(groups[0].Path).Completed += a =>
                {
                    if (a.Result is { } atlas)
                        Lay(atlas);
                };
            };
        }

        private void Lay(Atlas atlas)
        {
            var back = atlas.GetSprite("logoMini");
            for (int i = 0; i < Columns * Rows; i++)
            {
                // Halving i gives neighbours the same face: cards 0 and 1 use sprite "0", cards 38
                // and 39 sprite "19" if the atlas has 21 sprites. A smaller atlas repeats faces,
                // and Math.Max keeps the divisor from reaching zero.
                var face = atlas.GetSprite((i / 2 % Math.Max(1, atlas.SpriteCount - 1)).ToString(CultureInfo.InvariantCulture));
                if (face == null || back == null)
                    continue;
                int col = i % Columns, row = i / Columns;
                // Columns are centred on x = 0, from -4.55 to 4.55; rows go down from 2.25 to
                // -2.95, inside the camera's half height of 3.6.
                var position = new Vector3((col - (Columns - 1) / 2f) * 1.3f, 2.25f - row * 1.3f, 0f);
                TurningCard.Lay(Scene, "card " + i, face, back, position, 1.15f, i * 23f, 120f);
            }
        }
    }
}
