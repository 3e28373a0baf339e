namespace Hookline.Content.Characters;

/// <summary>Builds the parts of one catalogue item on a rider and returns them (the objects its skin shows).</summary>
public delegate GameObject[] ItemLook(RiderRig rig);
