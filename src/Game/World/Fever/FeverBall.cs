namespace Velquin.Game;

public sealed class FeverBall : VObjectBehaviour
{
    /// <summary>A moving ball takes taps a little outside its edge.</summary>
    const float kTapReach = 1.2f;

    public Sprite sprite = null!;

    /// <summary>How many splits it comes from.</summary>
    public int Level { get; set; }

    RigidBody Body => GetComponent<RigidBody>()!;

    /// <summary>Gives it the size and the weight of its level.</summary>
    public void FitToLevel()
    {
        Owner.Scale = new Vector2(GameDefine.kInitSize * MathF.Pow(GameDefine.kDivSize, Level));
        Body.GravityScale = GameDefine.kGravity * MathF.Pow(GameDefine.kIncGravity, Level);
        Body.Radius = GameDefine.kColliderSize[Level];
        GetComponent<Collider>()!.Radius = Body.Radius * kTapReach;
    }

    /// <summary>Throws two balls of the next level up and apart, unless this was the last level.</summary>
    public void SplitCircle()
    {
        if (++Level >= GameDefine.kFeverLevel)
            return;
        foreach (var side in new[] { 1, -1 })
        {
            var half = Owner.Clone(Owner.Parent).GetComponent<FeverBall>()!;
            half.FitToLevel();
            half.Body.AddForce(new Vector2(side, 1) * GameDefine.kFeverDivForce);
        }
    }

    protected override void OnStart() => sprite.SpriteName = $"ball-{Level + 1}";
}
