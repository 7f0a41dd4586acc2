#!/usr/bin/env bash
# Remakes the game's icon from its own renderer: the Icon scene drawn at 256x256 in a window under Xvfb, saved
# with round clear corners as cityline.png, then cityline.ico (Windows, 16 to 256 pixels) and cityline.icns
# (macOS, 128 and 256), both holding PNG pictures. The three files are kept in the repository; run this after
# changing the Icon scene or the city bus, and commit what it wrote.
#   packaging/make-icon.sh        (needs the .NET SDK, xvfb-run, ImageMagick's convert and python3)
set -euo pipefail
cd "$(dirname "$0")/.."
here=packaging
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

dotnet build src/Cityline/Cityline.csproj -c Release -nologo -v quiet
xvfb-run -a -s "-screen 0 1280x720x24" dotnet src/Cityline/bin/Release/net10.0/cityline.dll \
  --scene Icon --window 256x256 --seconds 1.5 --screenshot "$tmp/icon256.png" --data-dir "$tmp/data" 2>/dev/null
# ImageMagick scales the picture and writes no dates, so an unchanged picture remakes identical files.
strip=(-strip -define png:exclude-chunks=date,time)
convert "$tmp/icon256.png" "${strip[@]}" "$here/cityline.png"
cp "$here/cityline.png" "$tmp/icon256.png"
for size in 16 24 32 48 64 128; do convert "$tmp/icon256.png" "${strip[@]}" -resize "${size}x${size}" "$tmp/icon$size.png"; done
python3 - "$tmp" "$here" <<'PY'
import struct, sys
tmp, here = sys.argv[1], sys.argv[2]
png = {size: open(f"{tmp}/icon{size}.png", "rb").read() for size in (256, 128, 64, 48, 32, 24, 16)}
# .ico: a header, a 16-byte entry per picture (0 stands for 256 pixels), then the pictures.
head, body = struct.pack("<HHH", 0, 1, len(png)), b""
start = 6 + 16 * len(png)
for size, data in png.items():
    head += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), start + len(body))
    body += data
open(f"{here}/cityline.ico", "wb").write(head + body)
# .icns: "icns" and the file's length, then entries of a type, the entry's length and the picture.
entries = b"".join(kind + struct.pack(">I", 8 + len(png[size])) + png[size] for kind, size in ((b"ic07", 128), (b"ic08", 256)))
open(f"{here}/cityline.icns", "wb").write(b"icns" + struct.pack(">I", 8 + len(entries)) + entries)
PY
echo "wrote $here/cityline.png, $here/cityline.ico and $here/cityline.icns"
