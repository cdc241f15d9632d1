namespace EyeClinic.Host.Drawing;

/// <summary>What a clip does at its end: stop on its last keyframes, or start over.</summary>
public enum AnimationWrapMode { Once, Loop }
