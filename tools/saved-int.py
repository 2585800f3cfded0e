# Prints the saved value of an int key of the game's store, from its ints or from one of its gzip-and-Base64
# buckets; 0 when none has it yet. Usage: python3 tools/saved-int.py STORE.json KEY
import base64, gzip, json, sys
try:
    store = json.load(open(sys.argv[1]))
except FileNotFoundError:
    print(0); sys.exit()
key = sys.argv[2]
values = [store["ints"].get(key, 0)]
for name, text in store["strings"].items():
    if name.startswith("BUCKET_"):
        bucket = json.loads(text)
        data = bucket["data"]
        inner = json.loads(gzip.decompress(base64.b64decode(data)) if bucket.get("compressed") else data)
        values.append(int(inner.get(key, 0)))
print(max(values))
