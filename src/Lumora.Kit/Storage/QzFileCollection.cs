/*
 * Stores records as JSON files below the data folder. Counting, indexing, enumerating and clearing
 * follow the listing made in the constructor, whereas Contains, Add, Update and Remove look at the
 * disk by id. QzFileName turns the id into a file name, QzJSONFormatter makes the text and
 * AtomicFile writes it.
 */
using System.Collections;
using Lumora.Engine.Platform;

namespace QzGamekit;

/// <summary>
/// A folder of records, one file each, in the order of their ids. The files are listed once, when the collection is
/// opened: adding and removing change the folder but not this listing, so open a new collection for each use.
/// </summary>
public class QzFileCollection<T> : ICollection<T> where T : QzFileObject, new()
{
    public const string s_Extension = ".json";

    private readonly string m_Path;
    private readonly List<string> m_Files;

    public QzFileCollection(string path = "")
    {
        // The type's full name is part of the path, so renaming the type or its namespace leads to
        // another folder.
        m_Path = Path.Combine(QzKit.DataFolder, path, typeof(T).FullName!);
        AtomicFile.CreateFolder(m_Path);
        m_Files = AtomicFile.ListComplete(m_Path);
        // Ordinal order compares characters, not numbers: "10.json" comes before "2.json".
        m_Files.Sort(StringComparer.Ordinal);
    }

    public string path => m_Path;

    public virtual int Count => m_Files.Count;

    public virtual bool IsReadOnly => false;

    internal IReadOnlyList<string> Files => m_Files;

    public static void InsertOrUpdate(string path, T item)
    {
        var collection = new QzFileCollection<T>(path);
        if (collection.Contains(item))
            collection.Update(item);
        else
            collection.Add(item);
    }

    public static T? Find(string path, string id)
    {
        var file = new QzFileCollection<T>(path).FileOf(id);
        return File.Exists(file) ? Read(file) : null;
    }

    public static T FindOrCreateNew(string path, string id)
    {
        if (Find(path, id) is { } found)
            return found;

        // Replaces the random id that the base class assigns. The item is stored before it is
        // returned, so a later Find meets it.
        var item = new T { id = id };
        new QzFileCollection<T>(path).Add(item);
        return item;
    }

    /// <summary>
    /// Each call reads the file again and gives a separate object; changes to it last only after
    /// Update.
    /// </summary>
    public T Get(int index) => Read(m_Files[index]);

    /// <summary>Writes the item, unless one of its id is stored already.</summary>
    public virtual void Add(T item)
    {
        if (!Contains(item))
            Write(item);
    }

    public void Update(T item)
    {
        // The stamp is set on the caller's object too. The file is written whether or not it
        // existed.
        item.updateAt = QzFileObject.Now();
        Write(item);
    }

    public virtual bool Contains(T item) => File.Exists(FileOf(item.id));

    public virtual bool Remove(T item)
    {
        // File.Delete is silent about a missing file, so the answer must be found beforehand.
        var existed = Contains(item);
        File.Delete(FileOf(item.id));
        return existed;
    }

    public virtual void Clear()
    {
        // Files added since the listing was made stay.
        m_Files.ForEach(File.Delete);
        m_Files.Clear();
    }

    public virtual void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    /// <summary>
    /// Lazy: a record is read only when the loop reaches it.
    /// </summary>
    public virtual IEnumerator<T> GetEnumerator() => Enumerable.Range(0, Count).Select(Get).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => QzJSONFormatter.ToString(this.ToArray());

    internal static T Read(string file) => QzJSONFormatter.ToObject<T>(File.ReadAllText(file));

    private void Write(T item) => AtomicFile.Write(FileOf(item.id), QzJSONFormatter.ToString(item));

    /// <summary>
    /// Escaping keeps an id within this folder: "a/b" becomes "a%2Fb.json".
    /// </summary>
    private string FileOf(string id) => Path.Combine(m_Path, QzFileName.Escape(id) + s_Extension);
}
