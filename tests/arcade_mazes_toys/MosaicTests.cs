/*
 * Checks the nine-piece picture puzzle. One test cuts the pictures into pieces itself and compares
 * their pixels; the others play in a Session, drag pieces between spots and read the state through
 * Gallery. Each spot names the piece it holds in tiedPiece, and a drop swaps these between two
 * spots.
 */
using Playroom.Games.Mosaic;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class MosaicTests
{
    static MosaicMiniGameManager Gallery => MosaicMiniGameManager.Instance!;

    [Fact]
    public void The_nine_pieces_of_all_thirty_pictures_can_be_told_apart()
    {
        const int side = 20;
        Assert.Equal(30, MosaicPictures.All.Count);
        Assert.All(
            MosaicPictures.All,
            picture =>
            {
                // A pixel's index gives its row and column, and these divided by the side give its
                // piece: in a picture 60 wide, index 1325 is row 22, column 5, so piece (1, 0).
                // Pixels keep their order within a piece and can be compared place by place.
                var pieces = picture
                    .ReadPixels(3 * side, 3 * side)
                    .Index()
                    .GroupBy(
                        pixel => (pixel.Index / (3 * side) / side, pixel.Index % (3 * side) / side),
                        pixel => pixel.Item
                    )
                    .Select(piece => piece.ToArray())
                    .ToArray();
                // Each piece meets only the earlier ones, which covers the 36 pairs once; the
                // closest pair decides.
                var closest = pieces
                    .SelectMany((piece, i) => pieces[..i].Select(other => Pixels.Difference(piece, other)))
                    .Min();
                Assert.True(closest > 0.15f, $"Two pieces differ by only {closest:P0}.");
            }
        );
    }

    // Places count in pitches from the middle of the board; the piece comes from the bottom right, place 8.
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(0.4f, -0.4f, 4)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(1.2f, -1.2f, 8)]
    [InlineData(0, -1.7f, 8)]
    public void A_drop_swaps_with_the_first_place_in_reach_or_goes_back(float x, float y, int swapsWith)
    {
        using var session = Session.Play(Game.Mosaic);
        var spots = session.All<MosaicSpotController>();
        // At (0.5, 0.5) places 1, 2, 4 and 5 are equally near, and the first in order gets the
        // piece. At (0, -1.7) place 7 is 0.7 away and out of reach, so the piece goes back,
        // written as a swap of 8 with itself.
        var expected = spots.Select(spot => spot.tiedPiece).ToArray();
        (expected[8], expected[swapsWith]) = (expected[swapsWith], expected[8]);
        var middle = spots[4].Node.WorldPosition;

        session.Drag(
            spots[8].Node.WorldPosition,
            middle + new Vector2(x, y) * (spots[5].Node.WorldPosition.X - middle.X)
        );
        session.Wait(0.2f);

        Assert.Equal(expected, spots.Select(spot => spot.tiedPiece));
        Assert.All(
            spots,
            spot => Assert.True(Vector2.Distance(spot.Node.WorldPosition, spot.tiedPiece.Node.WorldPosition) < 0.001f)
        );
    }

    [Fact]
    public void The_hint_grows_with_time_and_starts_again_with_a_new_deal()
    {
        using var session = Session.Play(Game.Mosaic, 7);
        session.Wait(45);
        // From 0.1 at the deal, 45 seconds add 0.45, or 0.01 a second.
        Assert.Equal(0.55f, Gallery.fondo.Opacity, 0.01f);
        session.Tap(session.Find("Reset"));
        Assert.Equal(0.1f, Gallery.fondo.Opacity, 0.01f);
        // A new deal keeps the picture, and nine pieces in all show that the old ones are gone.
        Assert.Equal((7, 9), (Gallery.spriteID, session.All<MosaicPieceController>().Length));
    }

    [Fact]
    public void A_finished_picture_is_not_dealt_again()
    {
        using var session = Session.Play(Game.Mosaic);
        new MosaicPlayer().Finish(session, 0);
        session.Tap(session.Find("Reset"));
        Assert.False(Gallery.gameStarted);
    }
}
