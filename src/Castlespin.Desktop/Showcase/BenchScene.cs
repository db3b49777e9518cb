/*
 * Fills a scene with a chosen load of sprites, text labels and particles, so that the cost of
 * drawing them can be watched. Register keeps the three counts in a delegate, and Build creates
 * the objects when that delegate runs. Sprites and labels are all handed to one Drifter, which
 * moves them each frame and wraps them at x ±5 and y ±10.
 */
using System.Globalization;
using System.Numerics;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Presentation;
using Castlespin.Engine.Random;
using Castlespin.Engine.Scenes;

namespace Castlespin.Desktop.Showcase;

/// <summary>
/// Draw-cost scene: many sprites drifting and many world labels over them, as at the peak of a battle.
/// </summary>
public static class BenchScene
{
    public const string Name = "DrawBench";

    public static void Register(int sprites, int labels, int particles) => Scenes.Register(Name, () => Build(sprites, labels, particles));

    private static void Build(int sprites, int labels, int particles)
    {
        if (particles > 0)
        {
            // one looping system kept full: a burst of all of them, then as many born as die
            var ps = new SceneObject("Particles").AddComponent<Particles>();
            ps.MaxParticles = particles;
            ps.BurstCount = particles;
            ps.StartLifetime = 2;
            ps.Duration = 2;
            // Half the count each second balances a lifetime of 2: 300 particles need 150 births a
            // second.
            ps.EmissionRate = particles / 2f;
            ps.EmitRadius = 4.5f;
            ps.StartSpeedMin = 0.2f;
            ps.StartSpeedMax = 1f;
            ps.StartSizeMin = 0.2f;
            ps.StartSizeMax = 0.45f;
            ps.StartColor = Color.FromBytes(255, 210, 90);
            ps.EndColor = Color.FromBytes(255, 80, 40, 0);
        }
        var cam = new SceneObject("Camera").AddComponent<Camera2D>();
        cam.OrthographicSize = 10;
        cam.BackgroundColor = Color.FromBytes(30, 34, 52);
        string[] keys = ["EnemySlime", "EnemyFire", "EnemyIce", "EnemyBolt", "Ball", "Coin", "Gem", "Spark"];
        // The fixed seed repeats the layout for the same counts. Labels draw their numbers after
        // the sprites, so another sprite count also moves the labels.
        var rng = new SeededRandom(1234);
        var mover = new SceneObject("Mover").AddComponent<Drifter>();
        for (int i = 0; i < sprites; i++)
        {
            var sv = new SceneObject("S" + i).AddComponent<SpriteView>();
            sv.Sprite = new Sprite(keys[i % keys.Length], 160);
            sv.SortingOrder = i % 7;
            sv.Transform.LocalPosition = new Vector3(rng.Range(-4.8f, 4.8f), rng.Range(-9.5f, 9.5f), 0);
            mover.Add(sv.Transform, new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f)));
        }
        for (int i = 0; i < labels; i++)
        {
            var t = new SceneObject("L" + i).AddComponent<TextView>();
            // A third of the labels are numbers that differ from each other, such as "-1111" for i
            // = 3; the rest repeat two fixed words.
            t.Text = (i % 3) switch { 0 => "-" + (1000 + i * 37).ToString(CultureInfo.InvariantCulture), 1 => "치명타!", _ => "MISS" };
            t.FontSize = 0.45f;
            // Green runs from 120 to 239, so the cast to byte cannot overflow.
            t.Color = Color.FromBytes(255, (byte)(120 + i % 120), 90);
            t.SortingLayer = "Text";
            t.Transform.LocalPosition = new Vector3(rng.Range(-4.5f, 4.5f), rng.Range(-9.5f, 9.5f), 0);
            mover.Add(t.Transform, new Vector2(0, 0.6f));
        }
    }
}
