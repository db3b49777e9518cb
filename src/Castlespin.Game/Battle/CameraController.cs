using System.Numerics;

namespace Castlespin.Game;

/// <summary>The battle camera; shakes on request.</summary>
public sealed class CameraController : SceneSingleton<CameraController>
{
    public Vector3 originalPosition;
    public float shakeDuration;
    public float shakeMagnitude = 0.1f;
    public float noiseSpeed = 20f;
    public float seedX;
    public float seedY;

    public void Shake(float duration, float magnitude)
    {
        // filled by the enemy work
        shakeDuration = duration;
        shakeMagnitude = magnitude;
    }
}
