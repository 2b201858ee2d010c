namespace Hashiru.Content.Art.Painting;

/// <summary>Which points a path with crossing or nested contours covers.</summary>
public enum FillRule
{
    /// <summary>Covered where the contours wind around the point at all: overlapping shapes merge.</summary>
    NonZero,

    /// <summary>Covered where an odd number of contours surround the point: nested contours cut holes.</summary>
    EvenOdd,
}
