#!/bin/sh
# Starts Cityline from the app next to this script, in a Terminal window; any options are passed on.
here=$(cd "$(dirname "$0")" && pwd)
exec "$here/Cityline.app/Contents/MacOS/cityline" "$@"
