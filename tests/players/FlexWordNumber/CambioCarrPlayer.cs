using Playroom.Games.CambioCarril;

namespace Playroom.Players.FlexWordNumber;

public sealed class CambioCarrPlayer : Autoplayer
{
    /// <summary>How far behind a car's middle an object is out of its way, in world units.</summary>
    const float Passed = 0.5f;
    const float TopOfScreen = 5;

    public override Game? Game => Hub.Game.CambioCarr;
    public override IEnumerable<int> LaterLevels => [30, 60];
    public override int? LosingLevel => 3;
    public override bool IsTimed => true;

    /// <summary>
    /// Keeps each car in the lane of its next coin and out of that of its next cone, or the other way round. An object
    /// asks for its lane change from the moment it comes on to the screen, where the child sees it coming.
    /// </summary>
    public static void Drive(Session session, bool well, Func<bool> until)
    {
        var game = CL_GameManager.Instance!;
        var roads = new[] { (Car: game.playerIzq, Button: "Left"), (Car: game.playerDer, Button: "Right") }
            .Select(road => (road.Car, Button: session.Find(road.Button), Ahead: Ahead(road.Car)))
            .ToArray();
        var seen = new Dictionary<CL_obstaculo, float>();
        for (var end = session.Stage.Time + 300; !until() && session.Stage.Time < end; )
        {
            var (urgent, nearest, since) = ((Node?)null, TopOfScreen, 0f);
            foreach (var (car, button, ahead) in roads)
            {
                var carY = car.Node.WorldPosition.Y;
                while (ahead.TryPeek(out var gone) && (gone.IsDestroyed || gone.Node.WorldPosition.Y < carY - Passed))
                    ahead.Dequeue();
                foreach (var item in ahead.TakeWhile(item => item.Node.WorldPosition.Y < TopOfScreen))
                    seen.TryAdd(item, session.Stage.RealTime);
                if (!ahead.TryPeek(out var next))
                    continue;
                var (y, inItsLane) = (next.Node.WorldPosition.Y, next.Node.Parent == car.objCarrilIzq == car.carrilIzq);
                if (inItsLane == (next.obstaculo_ == well) && y > carY + Passed && y < nearest)
                    (urgent, nearest, since) = (button, y, seen[next]);
            }
            if (urgent != null)
                session.Asked(since);
            if (urgent != null && session.IsRested)
                session.Tap(urgent);
            else
                session.Step();
        }
    }

    public override void Win(Session session, int level) => Drive(session, well: true, () => HasEnded);

    public override void Lose(Session session, int level) => Drive(session, well: false, () => HasEnded);

    static Queue<CL_obstaculo> Ahead(CL_player car) =>
        new(
            car.objCarrilIzq.All<CL_obstaculo>()
                .Concat(car.objCarrilDer.All<CL_obstaculo>())
                .OrderBy(item => item.Node.Y)
        );
}
