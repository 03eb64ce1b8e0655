namespace Playroom.Engine.Tests;

/// <summary>What a behaviour's due time speaks for: the update methods of its own class and above, and no more.</summary>
public class UpdateRuleTests : StageTest
{
    /// <summary>A frame whose update calls a hook of its own every frame, and which says that it has nothing due itself.</summary>
    class Frame : Behaviour
    {
        protected sealed override void OnUpdate() => Hook();

        [EveryFrame]
        protected virtual void Hook() { }

        protected override float UpdateDueIn => float.PositiveInfinity;
    }

    sealed class Hooked : Frame
    {
        protected override void Hook() { }
    }

    sealed class HookedAndTold : Frame
    {
        protected override void Hook() { }

        protected override float UpdateDueIn => 2;
    }

    sealed class LaysOut : Frame
    {
        protected override void OnLayout() { }
    }

    /// <summary>A frame below the frame, whose due time speaks for its own hook and for the deeper one that it calls.</summary>
    class Middle : Frame
    {
        protected override void Hook() => Deeper();

        [EveryFrame]
        protected virtual void Deeper() { }

        protected override float UpdateDueIn => float.PositiveInfinity;
    }

    sealed class DeeplyHooked : Middle
    {
        protected override void Deeper() { }
    }

    /// <summary>Overrides the hook of the frame above the one that last said when it is due.</summary>
    sealed class HookedPastTheMiddle : Middle
    {
        protected override void Hook() { }
    }

    class Told : Behaviour
    {
        protected override void OnFixedUpdate() { }

        protected override float UpdateDueIn => 3;
    }

    sealed class UpdatesBelowTold : Told
    {
        protected override void OnFixedUpdate() { }
    }

    sealed class NoUpdates : Behaviour;

    public static TheoryData<string, double> Classes =>
        new()
        {
            { nameof(NoUpdates), double.PositiveInfinity },
            { nameof(Frame), double.PositiveInfinity },
            { nameof(Hooked), 0 },
            { nameof(HookedAndTold), 2 },
            { nameof(LaysOut), 0 },
            { nameof(Middle), double.PositiveInfinity },
            { nameof(DeeplyHooked), 0 },
            { nameof(HookedPastTheMiddle), 0 },
            { nameof(Told), 3 },
            { nameof(UpdatesBelowTold), 0 },
        };

    [Theory]
    [MemberData(nameof(Classes))]
    public void An_update_method_overridden_below_the_class_that_says_when_it_is_due_is_due_every_frame(
        string name,
        double seconds
    )
    {
        var type = typeof(UpdateRuleTests).GetNestedType(name, System.Reflection.BindingFlags.NonPublic)!;
        OnCanvas(new Node()).Attach((Behaviour)Activator.CreateInstance(type, nonPublic: true)!);
        Step();

        Assert.Equal(seconds, Stage.SecondsUntilDue(), 3);
    }
}
