namespace Vorn.LiveEvents;

/// <summary>The look of each kind of race. Stars and rank numbers take five looks: the leader 0 to 3 ranks ahead, and behind.</summary>
public sealed class SkinsConfiguration
{
    public required IReadOnlyList<Skin> Skins { get; init; }

    public Skin RaceSkin(string raceType) =>
        Skins.FirstOrDefault(skin => skin.RaceType == raceType) ?? throw new ArgumentOutOfRangeException(nameof(raceType), raceType, "No skin.");

    public Color RankStar(string raceType, int index) => RaceSkin(raceType).RankStars[index];

    public TextStyle RankFont(string raceType, int index) => RaceSkin(raceType).RankFonts[index];

    public sealed record Skin
    {
        public required string RaceType { get; init; }

        /// <summary>The race's emblem, on its popups and its widget.</summary>
        public required string Logo { get; init; }

        /// <summary>The colours of the popups' frames and ribbons.</summary>
        public required Tone Tone { get; init; }

        public required Color ResultTextColor { get; init; }

        /// <summary>The tint of the rank star, by how far the leader is ahead: 0 to 3, then 4 for a leader behind the row.</summary>
        public required IReadOnlyList<Color> RankStars { get; init; }

        public required IReadOnlyList<TextStyle> RankFonts { get; init; }

        /// <summary>The frame of the popups that announce and teach the race.</summary>
        public required Sprite Background { get; init; }

        /// <summary>The sheet inside a race popup's frame.</summary>
        public required Sprite ContentBackground { get; init; }

        /// <summary>The picture over the announcement of a race still to start.</summary>
        public required string PrewarmIcon { get; init; }

        /// <summary>The picture of the climb in the race's lesson.</summary>
        public required string TutorIcon { get; init; }

        /// <summary>Pictures of caps that score in this race, which its lesson shows.</summary>
        public required IReadOnlyList<string> TutorCaps { get; init; }
    }
}
