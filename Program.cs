/*
 * Opens a key-value store on three damaged database files in turn (plain text, a file cut to half
 * its length, one with a block overwritten) and prints whatever the store hands its log callback.
 * It then prints the messages of exceptions raised by unsuitable JSON and an odd profile name. The
 * store steps run outside any try, so an exception there ends the program before the temp folder
 * is deleted.
 */
using Zorvik.Engine;
var dir = Path.Combine(Path.GetTempPath(), "refl-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(dir);
var db = Path.Combine(dir, "p.db");
File.WriteAllText(db, "garbage garbage");
using (var s = new SqliteKeyValueStore(db, Console.WriteLine)) { }
// The side files go too, so nothing left from this database can be applied to the next one.
File.Delete(db); File.Delete(db + "-wal"); File.Delete(db + "-shm");
using (var s = new SqliteKeyValueStore(db)) for (int i = 0; i < 400; i++) s.SetString("k" + i, new string('a', 200));
using (var f = File.Open(db, FileMode.Open)) f.SetLength(f.Length / 2);
using (var s = new SqliteKeyValueStore(db, Console.WriteLine)) { }
File.Delete(db); File.Delete(db + "-wal"); File.Delete(db + "-shm");
using (var s = new SqliteKeyValueStore(db)) for (int i = 0; i < 400; i++) s.SetString("k" + i, new string('a', 200));
// Replaces bytes 8192 to 12287; the cast keeps the low 8 bits, so i = 9 gives 286, written as 30.
using (var f = File.Open(db, FileMode.Open)) { f.Position = 8192; f.Write(new byte[4096].Select((_, i) => (byte)(i*31+7)).ToArray()); }
using (var s = new SqliteKeyValueStore(db, Console.WriteLine)) { }
Console.WriteLine(string.Join("\n", Directory.GetFiles(dir)));
try { JsonRecord.Read<Rec>("{\"A\":\"x\"}"); } catch (Exception e) { Console.WriteLine(e.Message); }
try { JsonRecord.Read<Rec>("{\"F\":1e999}"); } catch (Exception e) { Console.WriteLine(e.Message); }
try { JsonRecord.Read<Rec>("{\"A\":1"); } catch (Exception e) { Console.WriteLine(e.Message); }
try { JsonRecord.Read<Rec>(""); } catch (Exception e) { Console.WriteLine(e.Message); }
try { SaveProfile.Resolve("../x\u0001"); } catch (Exception e) { Console.WriteLine(e.Message); }
Directory.Delete(dir, true);
class Rec { public int A; public float F; }
