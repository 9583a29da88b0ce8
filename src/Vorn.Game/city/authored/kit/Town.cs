namespace Vorn.Cities;

/// <summary>What a town stands on.</summary>
internal enum Terrain
{
    /// <summary>A beach that slopes into the sea.</summary>
    Island,

    /// <summary>A low bank in open country.</summary>
    Meadow,

    /// <summary>Cliffs high above their surroundings.</summary>
    Plateau,

    /// <summary>A straight-sided wharf.</summary>
    Quay,
}

/// <summary>Everything that makes one city look like itself.</summary>
internal sealed record Town
{
    public required TownLayout Layout { get; init; }

    /// <summary>In library order, each with the number of its plot in the layout.</summary>
    public required (Blueprint Blueprint, int Plot)[] Buildings { get; init; }

    public required Terrain Terrain { get; init; }
    public required Tone Ground { get; init; }

    /// <summary>Whether the ground is laid in planks or slabs.</summary>
    public bool IsBoarded { get; init; }

    /// <summary>The beach, bank or cliff.</summary>
    public required Tone Shore { get; init; }

    /// <summary>The sea or country around it.</summary>
    public required Tone Surroundings { get; init; }

    /// <summary>Water, in a town of boats.</summary>
    public required Tone Road { get; init; }

    public Tone Paving { get; init; } = Paints.Cream;

    /// <summary>The ponds, where the layout has some.</summary>
    public Tone Water { get; init; } = Paints.Lagoon;

    public required LightSettings Light { get; init; }

    /// <summary>What stands along the horizon.</summary>
    public required Action<MeshBuilder> Skyline { get; init; }

    public required Mesh[] Trees { get; init; }

    /// <summary>Low things that are strewn between the trees.</summary>
    public required Mesh[] Details { get; init; }

    /// <summary>What dots the surroundings.</summary>
    public required Mesh[] Outskirts { get; init; }

    /// <summary>Stands on the green, where the layout has one.</summary>
    public Mesh? Centrepiece { get; init; }

    /// <summary>The colour that the distance fades to.</summary>
    public Color Haze => (Light.SkyBox ?? Sky.Day).Horizon;

    public Vector2 PlotOf(int place) => Layout.Plots[Buildings[place].Plot];

    /// <summary>Buildings turn a little towards the middle, so that two of their walls show.</summary>
    public float YawOf(int place) => PlotOf(place).X switch
    {
        < -0.5f => -20,
        > 1.5f => 20,
        _ => 12,
    };
}
