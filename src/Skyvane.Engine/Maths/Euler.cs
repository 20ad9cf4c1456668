using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Maths;

/// <summary>
/// Euler angles in degrees, applied about z, then x, then y (a roll on screen first, then pitch, then yaw),
/// and their quaternions. Rotation about z is counter-clockwise on screen (x right, y up).
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees) => ToQuaternion(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion ToQuaternion(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        return Quaternion.Concatenate(Quaternion.Concatenate(qz, qx), qy);
    }

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix.CreateFromQuaternion(q);
        // Row-vector matrix of R = Rz * Rx * Ry (applied z first): M32 = -sin(x).
        float sx = -m.M32;
        float x, y, z;
        if (sx >= 0.99999f)
        {
            x = MathF.PI / 2f;
            y = MathF.Atan2(m.M21, m.M11);
            z = 0f;
        }
        else if (sx <= -0.99999f)
        {
            x = -MathF.PI / 2f;
            y = MathF.Atan2(-m.M21, m.M11);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sx);
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        return new Vector3(Mathf.Repeat360(x * Mathf.Rad2Deg), Mathf.Repeat360(y * Mathf.Rad2Deg), Mathf.Repeat360(z * Mathf.Rad2Deg));
    }
}
