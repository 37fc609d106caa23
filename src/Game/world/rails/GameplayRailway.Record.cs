namespace Client;

public sealed partial class GameplayRailway
{
    /// <summary>The railway's record: how far each branch that has begun is built.</summary>
    public sealed class SaveStruct
    {
        public Branch[] branches = [];

        public sealed class Branch
        {
            public string guid = "";

            /// <summary>Pieces built, counted from the branch's first.</summary>
            public int unlockLength;

            public bool isOpen;

            /// <summary>Kept for the record's shape; nothing reads it.</summary>
            public CraftRecipleExtension.SaveRange[] craftRecipleArray = [];

            public bool resourceContainerSaveStructHas;
            public ResorceContainer.SaveStruct resourceContainerSaveStruct = new();
        }
    }
}
