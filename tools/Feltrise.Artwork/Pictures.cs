using Feltrise.Shell.Widgets;

namespace Feltrise.Artwork;

/// <summary>Every picture the server's catalogue names, with the ball that stands for each room and competition.</summary>
public static class Pictures
{
    /// <summary>The catalogue's picture names and their balls: the eight for 8-ball, warm colours for prizes.</summary>
    private static readonly (string Name, int Ball)[] Badges =
    [
        ("eight-ball", 8),
        ("eight-ball-called", 2),
        ("eight-ball-cash", 1),
        ("time-attack", 3),
        ("score-duel", 14),
        ("score-table", 12),
        ("offer", 13),
        ("bonus", 6),
        ("gold-bag", 9),
        ("gold-bag-game", 1),
        ("cup", 10),
        ("cup-score", 4),
        ("cup-code", 6),
        ("cup-championship", 5),
    ];

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("advert", 760, 428, () => new AdvertArt());
        yield return new Picture("avatar", 64, 64, () => new Avatar(size: 64));
        foreach (var (name, ball) in Badges)
            yield return new Picture(name, 64, 64, () => new BallBadge(ball));
    }
}
