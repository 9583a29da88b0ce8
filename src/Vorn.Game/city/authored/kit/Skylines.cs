/*
 * Each backdrop is an action on a MeshBuilder, which a Town holds as its Skyline and which draws
 * only when invoked. Most are built by Row, which spaces one kind of shape along X and varies its
 * size; clouds and stars place their shapes themselves.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

/// <summary>What closes the view behind a town. Each is drawn about the middle of the horizon.</summary>
internal static class Skylines
{
    public static Action<MeshBuilder> Hills(Tone tone) => Row(9, 5, (b, size, _) =>
        b.Dome(3.6f, tone.Base, 14).Gradient(tone.Base, tone.Light).Matte().Scaled(1.2f, 0.4f + size * 0.5f, 0.6f));

    public static Action<MeshBuilder> Peaks(Tone rock, Tone cap) => Row(9, 4.6f, (b, size, i) =>
        b.Lathe([(3.6f, 0, rock.Base), (2.2f, 1.8f, rock.Light), (1.2f, 3.1f, cap.Light), (0, 4.8f, cap.Light)], 7)
            .Rough(0.22f, i).Matte()
            .Scaled(1, 0.7f + size * 0.6f, 0.6f));

    public static Action<MeshBuilder> Buttes(Tone rock) => Row(7, 6, (b, size, i) =>
        b.Lathe([(2.7f, 0, rock.Base), (1.7f, 1.4f, rock.Light), (1.6f, 2.2f, rock.Base), (1.4f, 3.8f, rock.Light),
            (0, 3.9f, rock.Light)], 7)
            .Rough(0.15f, i).Matte().Scaled(1, 0.7f + size * 0.7f, 0.6f));

    public static Action<MeshBuilder> Towers(Tone tone) => Row(17, 2.2f, (b, size, i) => b.Group(g =>
    {
        // Gives 3 to 8 floors. A size of 0.5 makes 5, so the block is 4.25 high and its top
        // windows, at 3.7, stay below the roof.
        var floors = 3 + (int)(size * 5);
        g.Box(1.9f, floors * 0.75f + 0.5f, 1.4f, i % 2 == 0 ? tone.Base : tone.Dark, 0);
        g.Panel(0.3f, 0.36f, Lamplight).Glowing(0.8f).At(-0.52f, 0.7f, -0.72f).Repeated(3, 0.52f, 0, 0)
            .Repeated(floors, 0, 0.75f, 0);
    }));

    /// <summary>
    /// Adding the delegates makes one action that draws the isles and then the clouds.
    /// </summary>
    public static Action<MeshBuilder> Isles(Tone tone) => Row(4, 9, (b, size, i) =>
        b.Lathe([(3, 0, Sand.Base), (2.4f, 0.3f, tone.Base), (1, 1.6f, tone.Light), (0, 2.1f, tone.Light)], 8).Rough(0.15f, i)
            .Matte()
            .Scaled(1, 0.8f + size, 0.5f)) + Clouds;

    public static void CloudBank(MeshBuilder b)
    {
        // Row only returns an action, so it is invoked here at once.
        Row(11, 3.6f, (g, size, _) => g.Add(Props.Cumulus).Scaled(2 + size))(b);
        b.Add(Props.Rainbow).Glowing(0.8f).Scaled(3, 3.2f, 1).At(0, 0, 1.5f);
        Clouds(b);
    }

    public static void Clouds(MeshBuilder b)
    {
        foreach (var (x, y, size) in new[] { (-8.5f, 6.6f, 1.3f), (7.5f, 7.6f, 1.1f), (-1, 9.6f, 0.8f), (15, 5.6f, 1.3f),
            (-16, 8, 1) })
            b.Add(Props.Cumulus).Scaled(size).At(x, y, 1);
    }

    public static void Stars(MeshBuilder b)
    {
        b.Add(Props.Crescent).Scaled(2.6f).Turned(20, 0, 20).At(8, 6, 2);
        for (var i = 0; i < 40; i++)
        {
            // The star's number seeds the hash, and the second argument separates X from Y. X
            // falls within 18 of the middle and Y between 4 and 16.
            var chance = new Vector3(i, 7, 0);
            b.Cutout(Outline.Star(0.16f, 0.05f, 4), 0.01f, Cream.Light, 0).Glowing()
                .At(Noise.Hash(chance, 0) * 18, 10 + Noise.Hash(chance, 1) * 6, 3);
        }
    }

    /// <summary>Shapes side by side; each is told a size from 0 to 1, and its number.</summary>
    private static Action<MeshBuilder> Row(int count, float spacing, Func<MeshBuilder, float, int, Shape> draw) => b =>
    {
        // The hash runs from -1 to 1, so halving and shifting gives 0 to 1. Four shapes 9 apart
        // stand at -13.5, -4.5, 4.5 and 13.5, with odd ones 0.9 further back.
        for (var i = 0; i < count; i++)
            draw(b, Noise.Hash(new Vector3(i, count, 3), 0) / 2 + 0.5f, i).At((i - (count - 1) / 2f) * spacing, 0, i % 2 * 0.9f);
    };
}
