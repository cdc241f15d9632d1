namespace EyeClinic.Art.Painters;

/// <summary>The hair cuts the face painter knows.</summary>
public enum HairStyle { Pigtails, Curls, Bob, Tuft }
