namespace Velquin.Game;

/// <summary>A wall of the fever field that swings to and fro. Its object's name chooses how far and how fast.</summary>
public sealed class MoveCollider : VObjectBehaviour
{
    const double kFallbackAngle = 20;
    const double kFallbackSpeed = 3;

    bool m_isAdd = true;

    public static double ConvertDegreeToRadian(double degree) => degree * Math.PI / 180;

    /// <summary>One step of the swing. A speed of 1 is π/180 degrees a step.</summary>
    public void MoveRect(double LimitAngle, double speed, SceneObject wall)
    {
        var limit = ConvertDegreeToRadian(LimitAngle / 2);
        var tilt = Math.Sin(Math.Atan2(wall.WorldMatrix.M12, wall.WorldMatrix.M11) / 2);
        if (Math.Abs(tilt) > limit)
            m_isAdd = tilt < 0;
        wall.Rotation += (float)ConvertDegreeToRadian(m_isAdd ? speed : -speed);
    }

    protected override void OnFixedUpdate()
    {
        switch (Owner.Name)
        {
            case "Top":
                MoveRect(GameDefine.kTopAngle, GameDefine.kTopSpeed, Owner);
                break;
            case "Bottom":
                MoveRect(GameDefine.kBtmAngle, GameDefine.kBtmSpeed, Owner);
                break;
            default:
                Lw.Debug("The fever wall's name does not match. {0}", Owner.Name);
                MoveRect(kFallbackAngle, kFallbackSpeed, Owner);
                break;
        }
    }
}
