/*
 * Plays two clips on a one-bone puppet and checks the bone's position and the names reported at a
 * clip's end. ShowPuppet binds the clip name, the valid flag and the completion callback to the
 * model, so a test steers the puppet by setting Word and Flag. The callback appends to the
 * completed list, which is what the tests read.
 */
namespace Zestra.Tests.DataBinding;

public sealed class SkeletonBinderTests : BoundViewTest
{
    private readonly Node arm = new Node("Arm").At(10, 0);
    private readonly List<string> completed = [];

    [Fact]
    public void A_clip_moves_from_the_rest_pose_and_reports_its_end_once()
    {
        ShowPuppet("Reach");
        Host.Pass(2);
        Assert.Equal(["Reach"], completed);
        // The track's 100 is added to the arm's rest position of 10.
        Assert.Equal(110, arm.AnchoredPosition.X);

        Model.Word = "Wave";
        // Wave has no MoveX track, so the arm must drop back to its rest position at once instead
        // of keeping 110.
        Assert.Equal(10, arm.AnchoredPosition.X);
        // Wave lasts 0.5 and loops, so 1.1 seconds hold two ends, at 0.5 and 1.0.
        Host.Pass(1.1f);
        Assert.Equal(["Reach", "Wave", "Wave"], completed);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_skeleton_that_is_not_valid_waits_and_one_without_its_binder_tells_nobody()
    {
        var puppet = ShowPuppet("Wave");
        Model.Flag = false;
        Host.Pass(1);
        Assert.Empty(completed);

        puppet.Require<SkeletalAnimationBinder>().Remove();
        (Model.Flag, Model.Word) = (true, "Reach");
        Assert.Equal("Wave", puppet.Require<Skeleton>().ClipName);
        puppet.Require<Skeleton>().Play("Reach");
        Host.Pass(2);
        Assert.Equal(110, arm.AnchoredPosition.X);
        Assert.Empty(completed);
    }

    private Node ShowPuppet(string clip)
    {
        (Model.Word, Model.Flag, Model.Thing) = (clip, true, (Action<string>)completed.Add);
        var skeleton = new Skeleton(
            new SkeletonClip("Reach").Track("Arm", BoneChannel.MoveX, Curve.Linear((0, 0), (1, 100))),
            new SkeletonClip("Wave") { Loops = true }.Track("Arm", BoneChannel.Turn, Curve.Linear((0, 0), (0.5f, 40))));
        var puppet = new Node("Puppet", arm).With(skeleton)
            .With(new SkeletonBinder { path = nameof(Model.Flag) })
            .With(new SkeletalAnimationBinder { animationName = nameof(Model.Word), completeCB = nameof(Model.Thing) });
        Show(puppet);
        return puppet;
    }
}
